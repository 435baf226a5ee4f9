/*
 * Plays the hero shop showcase from the lobby, with a handler that lets it send gift mail.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroShopShowcaseTests
{
    [Fact]
    public void A_daily_hero_bought_for_gold_and_a_premium_hero_bought_in_the_store_from_the_shop_tab_join_the_collection() =>
        LobbyShowcaseRun.ToEnd(new HeroShopShowcase(), prepare: LobbyShowcaseRun.SendsGiftMail);
}
