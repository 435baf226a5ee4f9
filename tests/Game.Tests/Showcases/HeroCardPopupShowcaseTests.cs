using Engine;
using game.heroes.collection;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class HeroCardPopupShowcaseTests
{
    [Fact]
    public void The_hero_card_popup_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new HeroCardPopupShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 400);

        Assert.Equal(HeroesCardManager.kTokenPrefix + HeroCardPopupShowcase.kTokenId, showcase.Card.tokenIDText!.text);
    }
}
