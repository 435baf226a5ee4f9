/*
 * Exercises placing a hero from the popup into the deck in use, by dragging its card or tapping a
 * slot. The constructor builds the screen, a test opens the popup with a hero, and DragCardTo
 * leaves the drag in progress so that greying, zones and drop target can be checked before Release
 * drops the card. The drag's state sits in the static CardDragState, while results are read from
 * the save, the popup's slots and the reported actions.
 */
using game.decks;
using game.heroes.cards;
using kolra.userdata;
using kolra.userdata.heroes;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Decks;

/// <summary>The hero-placing popup: its card dragged with the pointer over the deck in use, dropped, and slot taps.</summary>
public sealed class PlacingPopupTests : IDisposable
{
    private readonly DeckScreenFixture _fixture = new();

    public PlacingPopupTests() => _fixture.Build();

    public void Dispose() => _fixture.Dispose();

    private UIChangeHeroDecks Page => _fixture.PopupPage;

    /// <summary>
    /// One flag per 3D hero in deck order, read anew at each use, so the same property serves
    /// during and after a drag.
    /// </summary>
    private bool[] Grey => Page.Views.Select(static view => view.Controller!.IsGrayscale).ToArray();

    /// <summary>
    /// Shows which positions offer a change: the allowed ones during a drag, and all of them again
    /// after the drop.
    /// </summary>
    private bool[] Zones => Page.lsChangeZone.Select(static zone => zone.ActiveSelf).ToArray();

    [Fact]
    public void Dragging_another_copy_of_a_deck_kind_greys_the_rest_and_its_drop_swaps_it_in_and_restores_all()
    {
        // Taken before the drop, because the expected ids are built from the deck as it was.
        var deck = DeckHeroes;
        var twin = TwinOf(deck[2]);
        _fixture.Open(twin);
        var target = _fixture.PopupRow.Slots[2];

        _fixture.DragCardTo(Over(target));

        // The deck already holds this kind at index 2, so that is the one place the twin may go;
        // the other four are greyed and lose their zones.
        Assert.Equal([true, true, false, true, true], Grey);
        Assert.Equal([false, false, true, false, false], Zones);
        Assert.Same(target, CardDragState.targetSlot);
        Assert.True(target.isDropTarget && target.duringChangeEffect!.SceneObject.ActiveSelf);
        var copy = CardDragState.draggedCard!.Rect.ScreenRect.Center;
        // The dragged copy is centred kLift below the pointer's y value, with half a unit of
        // tolerance.
        Assert.InRange(System.Numerics.Vector2.Distance(Engine.Input.PointerPosition - new System.Numerics.Vector2(0, CardDragState.kLift), copy), 0, 0.5f);
        Assert.False(_fixture.Popup.heroCard!.uIHero3D!.SceneObject.ActiveSelf);

        _fixture.Release();

        Assert.Equal([deck[0].Id, deck[1].Id, twin.Id, deck[3].Id, deck[4].Id], Save.UsingDeck.heroIds);
        Assert.Equal([false, false, false, false, false], Grey);
        Assert.All(Zones, Assert.True);
        Assert.Equal((1, false), (target.changedEffect!.PlayCount, target.duringChangeEffect!.SceneObject.ActiveSelf));
        Assert.Equal((twin, false), (target.Hero, target.isDropTarget));
        Assert.Null(CardDragState.draggedCard);
        Assert.Equal(twin.Id, Page.Views[2].hero!.Id);
        // Exchanging a copy for another of the same kind is not reported as a deck change, unlike
        // bringing in a new kind.
        Assert.DoesNotContain(GameActionIds.kChangeDeck, _fixture.Actions);
        Assert.False(_fixture.Popup.isChecked || _fixture.Popup.isGrayscale);
    }

    [Fact]
    public void A_greyed_hero_is_no_drop_target_and_letting_go_there_changes_nothing()
    {
        var before = Save.UsingDeck.heroIds.ToList();
        _fixture.Open(TwinOf(DeckHeroes[2]));
        var greyed = _fixture.PopupRow.Slots[0];

        _fixture.DragCardTo(Over(greyed));
        // With no target slot recorded, Release has nowhere to place the hero, so the deck stays
        // and no effect plays.
        Assert.Null(CardDragState.targetSlot);
        _fixture.Release();

        Assert.Equal(before, Save.UsingDeck.heroIds);
        Assert.Equal(0, greyed.changedEffect!.PlayCount);
        Assert.Null(CardDragState.draggedCard);
    }

    [Fact]
    public void Dragging_a_kind_the_deck_does_not_hold_greys_nothing_and_its_drop_replaces_the_slot_s_hero_once()
    {
        var deck = DeckHeroes;
        var outsider = OutsideKind();
        _fixture.Open(outsider);
        var target = _fixture.PopupRow.Slots[0];

        _fixture.DragCardTo(Over(target));

        Assert.All(Grey, Assert.False);
        Assert.All(Zones, Assert.True);

        _fixture.Release();

        Assert.Equal([outsider.Id, .. deck.Skip(1).Select(static hero => hero.Id)], Save.UsingDeck.heroIds);
        // The exact one-element list also catches a drop that is handled twice.
        Assert.Equal([GameActionIds.kChangeDeck], _fixture.Actions);
        Assert.Equal(1, target.changedEffect!.PlayCount);
    }

    [Fact]
    public void Dragging_a_deck_hero_onto_another_slot_swaps_the_two_and_the_other_decks_stay()
    {
        var deck = DeckHeroes;
        var untouched = Save.decks[1].heroIds.ToList();
        _fixture.Open(deck[0]);

        _fixture.DragCardTo(Over(_fixture.PopupRow.Slots[3]));
        Assert.All(Grey, Assert.False);
        _fixture.Release();

        // Heroes 0 and 3 trade places: the dragged hero was already in the deck, so the displaced
        // one takes its old position instead of leaving.
        Assert.Equal([deck[3].Id, deck[1].Id, deck[2].Id, deck[0].Id, deck[4].Id], Save.UsingDeck.heroIds);
        Assert.Equal(untouched, Save.decks[1].heroIds);
        Assert.Empty(_fixture.Actions);
    }

    [Fact]
    public void Dropping_a_deck_hero_onto_its_own_slot_keeps_the_deck_marks_the_save_changed_and_reports_nothing()
    {
        var before = Save.UsingDeck.heroIds.ToList();
        _fixture.Open(DeckHeroes[1]);
        // Cleared after the popup opens, so the true below comes from the drop. A drop onto the
        // hero's own slot still goes through the save although the ids end up equal.
        Save.dirty = false;

        _fixture.DragCardTo(Over(_fixture.PopupRow.Slots[1]));
        _fixture.Release();

        Assert.Equal(before, Save.UsingDeck.heroIds);
        Assert.True(Save.dirty);
        Assert.Empty(_fixture.Actions);
    }

    [Fact]
    public void A_tap_on_a_slot_of_the_popup_places_its_hero_there_without_the_change_effect()
    {
        var outsider = OutsideKind();
        _fixture.Open(outsider);
        var slot = _fixture.PopupRow.Slots[4];

        _fixture.Ui.Click(Over(slot));

        Assert.Equal(outsider.Id, Save.UsingDeck.heroIds[4]);
        // A tap places and reports like a drop but does not play the effect, so the effect belongs
        // to the drag path and not to the placement itself.
        Assert.Equal(0, slot.changedEffect!.PlayCount);
        Assert.Equal([GameActionIds.kChangeDeck], _fixture.Actions);
    }

    [Fact]
    public void Choosing_another_deck_in_the_popup_places_the_next_drag_in_that_deck()
    {
        var twin = TwinOf(DeckHeroes[1]);
        _fixture.Open(twin);
        // The click moves the save's deck index to 2. The drag afterwards must work on the 3D deck
        // of that index, and the screen's own tab must follow too.
        _fixture.Ui.Click(Engine.Tests.UI.UiDriver.CenterOf(_fixture.Popup.uiTab!.TabItem(2).button!));
        Assert.Equal(2, Save.UsingDeckIdx);

        _fixture.DragCardTo(Over(_fixture.PopupRow.Slots[1]));
        Assert.Same(_fixture.Popup.lsDeck3D[2], _fixture.Popup.currentDeck);
        _fixture.Release();

        Assert.Equal(twin.Id, Save.decks[2].heroIds[1]);
        Assert.NotEqual(twin.Id, Save.decks[0].heroIds[1]);
        Assert.Equal(2, _fixture.Screen.Decks.Tab.CurrTabIndex);
    }

    [Fact]
    public void Once_the_popup_closes_the_grid_lists_the_new_deck_first()
    {
        var outsider = OutsideKind();
        outsider.rarity = HeroRarity.B;
        _fixture.Open(outsider);
        _fixture.Ui.Click(Over(_fixture.PopupRow.Slots[0]));

        _fixture.Popup.Hide();
        // Closing is given 60 frames to run through before the grid is read.
        _fixture.Ui.Frames(60);

        // Both sides are sorted by id because membership of the first five matters here, not their
        // order.
        Assert.Equal(Save.UsingDeck.heroIds.Order(), _fixture.Screen.HeroList.ShownHeroes.Take(5).Select(static hero => hero.Id).Order());
        Assert.Contains(outsider, _fixture.Screen.HeroList.ShownHeroes.Take(5));
    }

    [Fact]
    public void A_drag_that_no_press_began_makes_no_copy_and_greys_nothing()
    {
        var card = _fixture.Open(TwinOf(DeckHeroes[2])).heroCard!;

        // Called directly with fresh event data, so no press came before it; the card must refuse
        // to start instead of making a copy.
        card.OnBeginDrag(new Engine.UI.PointerEventData());

        Assert.Null(CardDragState.draggedCard);
        Assert.All(Grey, Assert.False);
        Assert.False(card.IsDragging);
    }

    [Fact]
    public void The_popup_shows_its_hero_on_the_card_and_a_parameter_that_is_no_hero_leaves_it_empty()
    {
        var popup = _fixture.Open(DeckHeroes[0]);
        Assert.Equal((DeckHeroes[0], DeckHeroes[0].Name), (popup.heroCard!.Hero, popup.heroCard.nameText!.text));
        Assert.Equal(DeckHeroes[0].Id, popup.heroCard.uIHero3D!.hero!.Id);

        // A parameter of another type must clear the earlier hero, not leave it in place or throw.
        popup.SetParams(["not a hero"]);

        Assert.Null(popup.Hero);
    }
}
