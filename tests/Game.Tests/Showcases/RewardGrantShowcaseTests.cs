/*
 * Hands a fresh reward grant showcase to `LobbyShowcaseRun.ToEnd` and makes no checks of its own.
 */
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class RewardGrantShowcaseTests
{
    [Fact]
    public void The_reward_grant_showcase_claims_three_gifts_and_buys_a_chest_from_the_lobby_each_shown_beside_the_backends_gold() =>
        LobbyShowcaseRun.ToEnd(new RewardGrantShowcase());
}
