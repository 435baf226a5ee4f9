using System.Numerics;
using Engine;
using Engine.UI;
using game.decks;
using game.heroes.cards;
using game.playerdata;
using kolra;
using kolra.boot;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The deck screens over the player's cards on the device: the three deck tabs with their rows, the deck in use in
/// 3D, its earn rate and the hero grid with the deck's heroes first. The second tab becomes the deck in use (a deck
/// of token cards, which earn); then the placing popup opens for another copy of a kind that deck holds, and its
/// card is dragged over the deck: every hero but the one of the same kind turns grey, and the drop puts the card in
/// that hero's place. A player whose second deck is a copy of the first gets the token twins of other kinds there,
/// each earning the bonus of its rarity (token cards made on the device carry none).
/// </summary>
public sealed class DecksShowcase : Showcase
{
    /// <summary>The slot (from 0) of the second deck that the dragged card lands on.</summary>
    public const int kTargetSlot = 2;

    /// <summary>Frames the card takes to travel to the slot, and frames it hovers there before the drop.</summary>
    public const int kTravelFrames = 40;
    public const int kHoverFrames = 150;

    private readonly PointerEventData _pointer = new();
    private DeckScreen? _screen;
    private Hero? _placed;
    private Hero? _replaced;
    private int _travelled;
    private Vector2 _from;

    public override string Name => "decks/screens";

    public override string Description => "The deck screen: its deck tabs, the deck in 3D and a card dragged into a deck; no way in from the lobby.";

    public DeckScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public ChangeHeroDeckPopup Popup => Screen.Popup ?? throw new InvalidOperationException("The popup is not open.");

    public UIDeckSlot TargetSlot => Popup.decks!.Decks[1].Slots[kTargetSlot];

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        PrepareSecondDeck();
        _screen = DeckScreen.Build();

        WaitFrames("the screen settles", 10);
        Assert("the rows show the three decks and the grid starts with the deck in use", () =>
            Screen.Decks.Decks.Select(row => row.Slots.Select(slot => slot.Hero?.Id ?? 0)).Zip(UserSaveData.Ins.decks)
                .All(pair => pair.First.SequenceEqual(pair.Second.heroIds))
            && Screen.HeroList.ShownHeroes.Take(UserSaveData.Ins.UsingDeck.heroIds.Count).All(hero => UserSaveData.Ins.UsingDeck.heroIds.Contains(hero.Id)));
        Step("select the second deck tab", () => Screen.Decks.Tab.TabItem(1).OnClick());
        Assert("the second deck is in use in 3D and earns", () =>
            UserSaveData.Ins.UsingDeckIdx == 1
            && Screen.Deck3D.Views.Select(view => view.hero?.Id ?? 0).SequenceEqual(UserSaveData.Ins.decks[1].heroIds)
            && Screen.EarnRate.eCGCText!.SceneObject.ActiveSelf);
        Step("open the placing popup for another copy of a deck hero's kind", () =>
        {
            _replaced = UserSaveData.Ins.UsingDeck.OwnedHeroes[kTargetSlot];
            _placed = Hero.FindAll(hero => hero.GetServerId == _replaced!.GetServerId && hero.Id != _replaced.Id).First();
            Screen.Place(_placed);
        });
        WaitUntil("the popup is shown", () => Screen.Popup?.Popup.Visibility == ViewVisibility.Visible, 120);
        Step("press the card and start dragging it", () =>
        {
            var card = Popup.heroCard!;
            _from = card.Rect.ScreenRect.Center;
            _pointer.position = _from;
            card.OnPointerDown(_pointer);
            card.OnBeginDrag(_pointer);
        });
        Assert("every deck hero but the one of the dragged kind is grey", () =>
            Popup.currentDeck!.Views.All(view => view.Controller!.IsGrayscale == (view.hero!.Id != _replaced!.Id)));
        WaitUntil("the card travels over the slot of its kind", Travel, kTravelFrames + 2);
        WaitFrames("the card hovers over the slot", kHoverFrames);
        Step("drop the card", () =>
        {
            var card = Popup.heroCard!;
            card.OnPointerUp(_pointer);
            card.OnEndDrag(_pointer);
        });
        Assert("the card took its kind's place, the change burst plays and no hero is grey", () =>
            UserSaveData.Ins.UsingDeck.heroIds[kTargetSlot] == _placed!.Id
            && TargetSlot.Hero == _placed && TargetSlot.changedEffect!.IsPlaying
            && Popup.currentDeck!.Views.All(view => !view.Controller!.IsGrayscale));
    }

    /// <summary>Moves the pointer one step of the way to the target slot's icon, dragging the card; true once it is there.</summary>
    private bool Travel()
    {
        var to = TargetSlot.image!.ring.RectTransform.ScreenRect.Center;
        _travelled++;
        var position = Vector2.Lerp(_from, to, Math.Min(1, _travelled / (float)kTravelFrames));
        _pointer.delta = position - _pointer.position;
        _pointer.position = position;
        Popup.heroCard!.OnDrag(_pointer);
        if (_travelled < kTravelFrames)
        {
            return false;
        }
        TargetSlot.OnPointerEnter(_pointer);
        return true;
    }

    /// <summary>When the second deck copies the first, it takes the token twins of the next kinds of the collection.</summary>
    private static void PrepareSecondDeck()
    {
        var save = UserSaveData.Ins;
        if (!save.decks[1].heroIds.SequenceEqual(save.decks[0].heroIds))
        {
            return;
        }
        var firstKinds = save.decks[0].OwnedHeroes.OfType<Hero>().Select(static hero => hero.GetServerId).ToHashSet();
        var twins = Hero.FindAll(hero => hero.isNFT && !firstKinds.Contains(hero.GetServerId))
            .GroupBy(static hero => hero.GetServerId).Select(static kind => kind.First())
            .Take(save.decks[0].heroIds.Count).ToList();
        if (twins.Count == save.decks[0].heroIds.Count)
        {
            foreach (var twin in twins.Where(static twin => twin.bonus == 0))
            {
                twin.bonus = Hero.RarityBonus(twin.rarity, twin.original);
            }
            UserInventory.Ins.dirty = true;
            save.decks[1].heroIds = twins.ConvertAll(static twin => twin.Id);
            save.dirty = true;
            save.OnDeckChanged();
        }
    }
}
