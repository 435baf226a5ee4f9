/*
 * Passes a new reward popup showcase to `LobbyShowcaseRun.ToEnd`; without assertions here, the run
 * is the check.
 */
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RewardPopupShowcaseTests
{
    [Fact]
    public void Reward_popup_showcase_claims_a_login_gift_from_the_lobby_opens_the_gold_tooltip_and_flies_the_gold_to_the_lobby_counter()
    {
        LobbyShowcaseRun.ToEnd(new RewardPopupShowcase());
    }
}
