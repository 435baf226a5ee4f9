/*
 * Plays the decks showcase and checks the saved deck choice at its end.
 */
using game.heroes.cards;
using game.playerdata;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class DecksShowcaseTests
{
    [Fact]
    public void The_decks_showcase_runs_from_the_lobby_and_leaves_the_earning_second_deck_in_use()
    {
        var showcase = new DecksShowcase();

        LobbyShowcaseRun.ToEnd(showcase, static () =>
        {
            // Index 1 is the second deck, as the index counts from 0. The last check ensures that
            // no card is left mid-drag.
            Assert.Equal(1, UserSaveData.Ins.UsingDeckIdx);
            Assert.True(UserSaveData.Ins.UsingDeck.EarnRate > 0);
            Assert.Null(CardDragState.draggedCard);
        });
    }
}
