/*
 * Plays the deck popup showcase from the lobby, then compares the synergies on screen with a set
 * computed afresh from the deck in use.
 */
using Engine;
using game.battle.heroes;
using game.decks;
using game.heroes.synergies;
using game.playerdata;
using kolra.ui.overlays;
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class HeroCardPopupShowcaseTests
{
    [Fact]
    public void The_deck_popup_shows_the_synergies_of_the_deck_in_use_and_opens_their_group_tooltip_from_the_lobby()
    {
        LobbyShowcaseRun.ToEnd(new HeroCardPopupShowcase(), static () =>
        {
            var popup = World.FindFirst<ChangeHeroDeckPopup>()!;
            // Inactive rows are left out, since only active ones count as shown.
            var shown = popup.synergies!.listContainer.UIList.Where(static view => view.SceneObject.ActiveSelf).Select(static view => view.SyneryEffect).ToList();
            var expected = new TeamSynergySet(UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<game.heroes.cards.Hero>()).ActiveTrackers.ToList();
            // Without this, two empty lists would compare equal.
            Assert.NotEmpty(expected);
            // Configs are compared in order, so the rows must follow the tracker order.
            Assert.Equal(expected.Select(static tracker => tracker.Config), shown.Select(static tracker => tracker!.Config));
            Assert.IsType<SynergyGroupTooltip>(BaseTooltip.Ins);
        });
    }
}
