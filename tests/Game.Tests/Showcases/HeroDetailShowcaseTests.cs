using Engine;
using game.heroes.cards;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class HeroDetailShowcaseTests
{
    [Fact]
    public void The_hero_detail_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new HeroDetailShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 2000);

        Assert.Equal(showcase.Card, CardDetailView.hero);
        Assert.Contains(showcase.Card.Config!.skillInfo1.skillName, showcase.View.skill1!.nameTxt!.text);
    }
}
