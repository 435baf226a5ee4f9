using Engine;
using Engine.UI;
using game.decks;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.popup;
using game.heroes.synergies;
using game.lobby.view;
using game.playerdata;
using game.shop;
using game.shop.heroshop;
using kolra.ui.overlays;
using Showcases.Shops;

namespace Showcases.Heroes;

/// <summary>
/// The hero card face and the deck's synergy row from the lobby: a new guest opens the shop page by its tab and the
/// information of its first daily hero, whose card face shows the hero's class badge; a press on the badge opens the
/// class's synergy tooltip and a tap elsewhere closes it. With the deck in use filled with heroes of one class first,
/// the heroes tab's card detail opens the deck popup by its Select button, whose row shows the deck's active
/// synergies, and a press on the first opens its group tooltip with the deck's heroes that count for it.
/// </summary>
public sealed class HeroCardPopupShowcase : FromHeroesTabShowcase
{
    private const float kDailyOffersHeight = 420;
    private const int kLookFrames = 30;

    private ShopHeroItem? _entry;
    private Hero? _card;

    public override string Name => "heroes/card-popup";

    public override string Description => "A shop hero's card face and its class tooltip, then the deck popup's synergy row and a synergy's group tooltip.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("open the shop page by its tab", LobbyNames.kShopTab);
        WaitUntil("a daily hero shows its information button", () => LobbyView.Ins!.pages is { smoothMoving: false } pages
            && pages.CurrTabItem?.Name == LobbyNames.kShopTab && (_entry = World.FindAll<ShopHeroItem>()
                .FirstOrDefault(static item => item.IsActiveAndEnabled && item.infoButton.IsActiveAndEnabled)) is not null, kShowFrames);
        Step("scroll to the hero shop", () => ShopPageFromLobbyShowcase.ScrollTo(World.FindFirst<ShopManager>()!,
            World.FindFirst<ShopManager>()!.Sections["Daily"], -kDailyOffersHeight));
        WaitFrames("the page scrolls", 20);
        Tap("open the hero's information", () => _entry!.infoButton);
        WaitUntil("the card face shows", () => Info() is { Popup.IsVisible: true }, kShowFrames);
        Tap("press the card's class badge", () => Info()!.cardManager.classBG);
        WaitUntil("the class synergy tooltip is open", static () => BaseTooltip.Ins is SynergyTooltip { syneryEffect: not null });
        WaitFrames("look at the tooltip", kLookFrames);
        Tap("tap outside the tooltip", static () => BaseTooltip.Ins?.GetComponentInChildren<PopupOverlay>());
        WaitUntil("the tooltip is closed", static () => BaseTooltip.Ins is null);
        Tap("close the hero's information", () => Info()!.closeBtn.GetComponent<Button>());
        WaitUntil("the information is closed", static () => Info() is not { Popup.IsVisible: true });
        Step("put heroes of one class into the deck in use", DeckOfOneClassFirst);
        OpenHeroesTab();
        Step("pick the grid's first card", () => _card = World.FindAll<HeroCardViewsHolder>().First(static cell => cell.IsActiveAndEnabled).Hero);
        OpenCardDetail("open the card's detail", () => _card!);
        Tap("press Select", static () => CardDetailView.Current?.selectBtn?.GetComponent<Button>(), kShowFrames);
        WaitUntil("the deck popup shows the deck's active synergies", () => DeckPopup() is { Popup.Visibility: ViewVisibility.Visible } popup
            && popup.synergies!.listContainer.UIList.Any(static view => view.SceneObject.ActiveSelf), kShowFrames);
        Tap("press the deck's first synergy", () => DeckPopup()!.synergies!.listContainer.UIList[0].Button);
        WaitUntil("the group tooltip lists the deck's heroes of that synergy", static () => BaseTooltip.Ins is SynergyGroupTooltip { activeHeroCount: > 0 });
        WaitFrames("look at the group tooltip", kLookFrames * 2);
    }

    private static ShopHeroInfoPopup? Info() => World.FindFirst<ShopHeroInfoPopup>();

    private static ChangeHeroDeckPopup? DeckPopup() => World.FindFirst<ChangeHeroDeckPopup>();

    /// <summary>
    /// Fills the deck in use with the player's cards of the class most of them share first (the starting team may hold
    /// no synergy), one card of each hero.
    /// </summary>
    private static void DeckOfOneClassFirst()
    {
        var deck = UserSaveData.Ins.UsingDeck;
        var cards = Hero.GetAllHeroes().Where(static card => !card.isNFT).DistinctBy(static card => card.GetServerId)
            .GroupBy(static card => card.Class).OrderByDescending(static group => group.Count()).SelectMany(static group => group);
        deck.heroIds = [.. cards.Take(deck.heroIds.Count).Select(static card => card.Id)];
        UserSaveData.Ins.OnDeckChanged();
    }
}
