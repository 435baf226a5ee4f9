using Engine;
using game.core;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class HeroModelShowcaseTests
{
    [Fact]
    public void The_hero_model_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new HeroModelShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 4000);

        Assert.InRange(showcase.SummonUpdates, 59, 62);
        Assert.True(GameGlobals.HeroModelRotatable);
    }
}
