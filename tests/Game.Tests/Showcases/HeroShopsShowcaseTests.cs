/*
 * Plays the shop tab showcase from the lobby, with gift mail sent through the run's own backend.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroShopsShowcaseTests
{
    [Fact]
    public void The_shop_tab_shows_the_daily_and_premium_heroes_sells_a_gold_hero_and_opens_the_counting_flash_sale() =>
        LobbyShowcaseRun.ToEnd(new HeroShopsShowcase(), prepare: LobbyShowcaseRun.SendsGiftMail);
}
