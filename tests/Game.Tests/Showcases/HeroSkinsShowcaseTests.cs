using Engine;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class HeroSkinsShowcaseTests
{
    [Fact]
    public void The_skins_page_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new HeroSkinsShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 2000);

        Assert.True(showcase.View.SkinsShown);
        Assert.Equal(showcase.Card, showcase.View.skinsTab!.hero);
    }
}
