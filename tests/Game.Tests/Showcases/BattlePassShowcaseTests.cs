using Engine;
using kolra.meta.progress;
using Showcases;
using Showcases.Meta;

namespace Game.Tests.Showcases;

public sealed class BattlePassShowcaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_battle_pass_showcases_run_on_the_headless_host(bool scroller)
    {
        using var host = new HeadlessHost();
        var showcase = scroller ? new BattlePassScrollerShowcase() : new BattlePassShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 300);

        Assert.Equal((4, 40), (UserArena.Ins.Level, UserArena.Ins.EXP));
        Assert.Equal([2, 3], UserArena.Ins.claims);
        Assert.Equal(scroller, showcase.Screen.Scroller is not null);
    }
}
