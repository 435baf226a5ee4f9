/*
 * Runs the soulstone shop showcase from the lobby, with `LobbyShowcaseRun.SendsGiftMail` preparing
 * the backend.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class SoulstoneShopShowcaseTests
{
    [Fact]
    public void Stamina_energy_the_soul_stone_items_and_the_exchange_are_reached_from_the_lobby() =>
        LobbyShowcaseRun.ToEnd(new SoulstoneShopShowcase(), prepare: LobbyShowcaseRun.SendsGiftMail);
}
