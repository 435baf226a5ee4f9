/*
 * Plays the reward showcase from the lobby with developer calls switchable on the in-process
 * backend. Its 60,000 frames become 240,000 under the run's allowance of four.
 */
using Engine.Platform;
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EndGameRewardShowcaseTests
{
    [Fact]
    public void The_end_of_match_reward_showcase_reveals_the_rewards_of_a_ranked_and_a_co_op_match_played_from_the_lobby() =>
        LobbyShowcaseRun.ToEnd(new EndGameRewardShowcase(), maxFrames: 60_000, prepare: static backend =>
            LocalServiceSwitch.DeveloperCallsHandler = on => backend.Services.Backend.Options.DeveloperCalls = on);
}
