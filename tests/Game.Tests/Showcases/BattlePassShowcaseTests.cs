using Engine;
using kolra;

namespace Game.Tests.Showcases;

public sealed class BattlePassShowcaseTests
{
    [Fact]
    public void The_battle_pass_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new BattlePassShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 300);

        Assert.Equal((4, 40), (UserArena.Ins.Level, UserArena.Ins.EXP));
        Assert.Equal([2, 3], UserArena.Ins.claims);
    }
}
