using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.decks;
using game.heroes.cards;
using game.heroes.collection;
using game.lobby.view;
using game.playerdata;
using Game.Tests.Boot;

namespace Game.Tests.Lobby.NewPlayer;

/// <summary>
/// Heroes, a card in the deck, Select: the "Place a hero" popup closes by its close button, the back key and a tap
/// outside, each leaving the deck as it was; a tap on a slot of the deck in use, or the card dragged onto it, places the
/// hero there.
/// </summary>
[ServicesHost]
public sealed class HeroPlacementTests
{
    public enum WayOut
    {
        CloseButton,
        Escape,
        TapOutside,
    }

    [Theory]
    [InlineData(WayOut.CloseButton)]
    [InlineData(WayOut.Escape)]
    [InlineData(WayOut.TapOutside)]
    public void The_place_a_hero_popup_closes_and_leaves_the_deck_as_it_was(WayOut way)
    {
        using var game = new NewPlayerLobby();
        var deck = UserSaveData.Ins.UsingDeck.heroIds.ToList();
        var popup = OpenPlacement(game, out _);

        switch (way)
        {
            case WayOut.CloseButton:
                game.Tap(popup.closeButton!);
                break;
            case WayOut.Escape:
                game.Ui.Key(Key.Escape);
                break;
            case WayOut.TapOutside:
                game.Ui.Click(new System.Numerics.Vector2(20, 20));
                break;
        }
        game.Host.StepUntil(() => popup.IsDestroyed, NewPlayerLobby.kAnswerFrames, "the popup closing");

        Assert.Equal(deck, UserSaveData.Ins.UsingDeck.heroIds);
        Assert.True(CardDetailView.Current!.uIHero3D!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_slot_of_the_deck_in_use_or_the_card_dragged_onto_it_swaps_the_hero_in_the_deck_into_it(bool tap)
    {
        using var game = new NewPlayerLobby();
        var popup = OpenPlacement(game, out var hero);
        var deck = UserSaveData.Ins.UsingDeck.heroIds.ToList();
        var from = deck.IndexOf(hero.Id);
        var to = from == 0 ? 1 : 0;
        var slots = popup.decks!.Decks[UserSaveData.Ins.UsingDeckIdx].Slots;

        if (tap)
        {
            game.Tap(slots[to].button!);
        }
        else
        {
            game.Ui.Drag(UiDriver.CenterOf(popup.heroCard!), UiDriver.CenterOf(slots[to].button!), 12);
        }
        game.Ui.Seconds(1);

        var expected = deck.ToList();
        (expected[from], expected[to]) = (expected[to], expected[from]);
        Assert.Equal(expected, UserSaveData.Ins.UsingDeck.heroIds);
    }

    /// <summary>Heroes tab, the first card marked in the deck, Select; the popup once it shows.</summary>
    private static ChangeHeroDeckPopup OpenPlacement(NewPlayerLobby game, out Hero hero)
    {
        game.TapTab(LobbyNames.kInventoryTab);
        var card = World.FindAll<HeroesCardManager>().First(static card => card.hero is not null && card.usingHighlightNode!.ActiveInHierarchy
            && card.cardDetailBtn!.SceneObject.ActiveInHierarchy);
        hero = card.hero!;
        game.Tap(card.cardDetailBtn!);
        game.Host.StepUntil(() => CardDetailView.Current?.selectBtn is { ActiveInHierarchy: true }, NewPlayerLobby.kAnswerFrames, "the card detail's select button");
        game.Ui.Seconds(1);
        game.Tap(CardDetailView.Current!.selectBtn!.GetComponent<Button>()!);
        game.Host.StepUntil(() => World.FindFirst<ChangeHeroDeckPopup>() is { Popup.IsVisible: true }, NewPlayerLobby.kAnswerFrames, "the place a hero popup");
        game.Ui.Seconds(1);
        return World.FindFirst<ChangeHeroDeckPopup>()!;
    }
}
