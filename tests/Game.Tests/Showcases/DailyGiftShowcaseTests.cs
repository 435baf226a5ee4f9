/*
 * Plays the daily gift showcase, whose own steps decide whether the claim succeeded.
 */
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DailyGiftShowcaseTests
{
    [Fact]
    public void Daily_gift_showcase_opens_the_gift_list_from_the_lobby_and_claims_the_first_gift_on_the_local_backend()
    {
        LobbyShowcaseRun.ToEnd(new DailyGiftShowcase());
    }
}
