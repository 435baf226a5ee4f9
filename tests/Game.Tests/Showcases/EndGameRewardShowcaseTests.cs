using Engine;
using Showcases;
using Showcases.Rewards;

namespace Game.Tests.Showcases;

public sealed class EndGameRewardShowcaseTests
{
    [Fact]
    public void The_end_of_match_reward_showcase_reveals_both_panels_on_the_headless_host()
    {
        using var host = new HeadlessHost();

        ShowcaseRunner.Run(new EndGameRewardShowcase(), host, maxFrames: 600);
    }
}
