/*
 * Plays the daily shop section's showcase, up to a gold pack's confirmation.
 */
using Showcases.Shops;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyShopShowcaseTests
{
    [Fact]
    public void The_shop_tabs_daily_section_takes_the_free_gift_and_a_gold_pack_card_opens_its_confirmation() =>
        LobbyShowcaseRun.ToEnd(new DailyShopShowcase());
}
