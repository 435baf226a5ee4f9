/*
 * Plays the chest purchase showcase, with the shared gift mail hook installed during preparation.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ChestShopShowcaseTests
{
    [Fact]
    public void A_chest_bought_from_the_shop_tab_shows_what_the_backend_drew_and_its_info_button_opens_the_chest_tooltip() =>
        LobbyShowcaseRun.ToEnd(new ChestShopShowcase(), prepare: LobbyShowcaseRun.SendsGiftMail);
}
