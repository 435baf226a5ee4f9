/*
 * Plays the store tab showcase from the lobby, with gift mail sent through the run's own backend.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class IAPShopShowcaseTests
{
    [Fact]
    public void The_store_tab_shows_the_gold_packs_at_the_store_prices_and_sells_the_pouch_doubled_through_the_backend() =>
        LobbyShowcaseRun.ToEnd(new IAPShopShowcase(), prepare: LobbyShowcaseRun.SendsGiftMail);
}
