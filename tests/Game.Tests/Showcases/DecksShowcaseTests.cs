using Engine;
using game.heroes.cards;
using game.playerdata;
using Showcases;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

public sealed class DecksShowcaseTests
{
    [Fact]
    public void The_decks_showcase_runs_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        var showcase = new DecksShowcase();

        ShowcaseRunner.Run(showcase, host, maxFrames: 900);

        Assert.Equal(1, UserSaveData.Ins.UsingDeckIdx);
        Assert.True(UserSaveData.Ins.UsingDeck.EarnRate > 0);
        Assert.Null(CardDragState.draggedCard);
    }
}
