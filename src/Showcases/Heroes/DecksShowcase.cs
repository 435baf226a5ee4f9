using System.Numerics;
using Engine;
using Engine.UI;
using game.decks;
using game.heroes.cards;
using game.playerdata;
using kolra;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The deck popup from a card's detail on the lobby's heroes tab, entered as a new guest whose second deck holds one
/// card of each kind dressed as token cards (which earn the bonus of their rarity), among them a copy of the kind the
/// guest owns thrice. Another copy of that kind opens its detail, whose Select button opens the popup with the three
/// deck tabs and their rows; the second tab becomes the deck in use in 3D, and the card is dragged over that deck:
/// every hero but the one of the same kind turns grey, and the drop puts the card in that hero's place.
/// </summary>
public sealed class DecksShowcase : FromHeroesTabShowcase
{
    /// <summary>The slot (from 0) of the second deck that the dragged card lands on.</summary>
    public const int kTargetSlot = 2;

    /// <summary>Frames the card takes to travel to the slot, and frames it hovers there before the drop.</summary>
    public const int kTravelFrames = 40;
    public const int kHoverFrames = 150;

    private readonly PointerEventData _pointer = new();
    private Hero? _placed;
    private Hero? _replaced;
    private int _travelled;
    private Vector2 _from;

    public override string Name => "decks/screens";

    public override string Description => "The deck popup from a card's detail: its deck tabs, the deck in 3D and a card dragged into a deck.";

    public ChangeHeroDeckPopup Popup => World.FindFirst<ChangeHeroDeckPopup>() ?? throw new InvalidOperationException("The popup is not open.");

    public UIDeckSlot TargetSlot => Popup.decks!.Decks[1].Slots[kTargetSlot];

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("dress the second deck as token cards with a copy of the thrice-owned kind", PrepareSecondDeck);
        OpenHeroesTab();
        OpenCardDetail("open the detail of another copy of that kind", () => _placed!);
        Tap("press Select", static () => CardDetailView.Current?.selectBtn?.GetComponent<Button>(), kShowFrames);
        WaitUntil("the popup is shown", () => World.FindFirst<ChangeHeroDeckPopup>()?.Popup.Visibility == ViewVisibility.Visible, kShowFrames);
        Assert("the rows show the three decks", () =>
            Popup.decks!.Decks.Select(row => row.Slots.Select(slot => slot.Hero?.Id ?? 0)).Zip(UserSaveData.Ins.decks)
                .All(pair => pair.First.SequenceEqual(pair.Second.heroIds)));
        Step("select the second deck tab", () => Popup.decks!.Tab.TabItem(1).OnClick());
        WaitFrames("the second deck's page shows", 10);
        Assert("the second deck is in use in 3D and earns", () =>
            UserSaveData.Ins.UsingDeckIdx == 1 && UserSaveData.Ins.UsingDeck.EarnRate > 0
            && Popup.lsDeck3D[1].Views.Select(view => view.hero?.Id ?? 0).SequenceEqual(UserSaveData.Ins.decks[1].heroIds));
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

    /// <summary>
    /// The second deck takes one card of each kind, a copy of the kind owned most often in the target slot, each
    /// dressed as an original token card with the bonus of its rarity; another copy of that kind, outside both decks, is the
    /// card to place.
    /// </summary>
    private void PrepareSecondDeck()
    {
        var save = UserSaveData.Ins;
        var first = save.decks[0].heroIds;
        var copies = Hero.GetAllHeroes().GroupBy(static hero => hero.GetServerId).MaxBy(static kind => kind.Count())!
            .Where(hero => !first.Contains(hero.Id)).ToList();
        (_replaced, _placed) = (copies[0], copies[1]);
        var others = Hero.GetAllHeroes().Where(hero => hero.GetServerId != _replaced.GetServerId)
            .GroupBy(static hero => hero.GetServerId).Select(static kind => kind.First()).Take(first.Count - 1).ToList();
        others.Insert(kTargetSlot, _replaced);
        foreach (var card in others)
        {
            (card.isNFT, card.original) = (true, true);
            card.bonus = Hero.RarityBonus(card.rarity, card.original);
        }
        UserInventory.Ins.dirty = true;
        save.decks[1].heroIds = others.ConvertAll(static card => card.Id);
        save.dirty = true;
        save.OnDeckChanged();
    }
}
