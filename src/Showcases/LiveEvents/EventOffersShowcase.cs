using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.lobby.view;
using game.shop.heroshop;
using game.shop.offers;
using Showcases.Heroes;
using Showcases.Shops;

namespace Showcases.LiveEvents;

/// <summary>
/// The flash sale's event hero offer reached from the lobby: a new guest opens the shop page by its tab, and the
/// flash sale's button further down the page opens the flash-sale screen with the sale's countdown and heroes, each priced in the
/// store; the first hero's offer button opens the event hero popup with the hero's card, the sale price of its package
/// on the buy button and the normal price of its rarity struck through above it. Its cross closes it, and the screen's
/// back button returns to the shop page.
/// </summary>
public sealed class EventOffersShowcase : ShopPageFromLobbyShowcase
{
    private const int kLookFrames = 60;
    private const int kHeroLookFrames = 200;

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 100)];

    private ShopHeroItem? _entry;

    public override string Name => "events/offers";

    public override string Description => "The flash sale from the shop page's button: its heroes and an event hero offer with its sale and normal prices.";

    private static FlashSaleView? Screen => World.FindAll<FlashSaleView>().FirstOrDefault(static view => view.View.IsVisible);

    private static EventHeroPopup? Offer => World.FindAll<EventHeroPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible);

    public override void Build(Scene scene)
    {
        EnterShopPage("Welcome", "A little gold to start.", s_gifts);
        WaitUntil("the flash sale's button shows", static () => World.FindFirst<FlashSaleButton>() is { flashSaleContainer.ActiveInHierarchy: true },
            HeroCollectionShowcase.kAnswerFrames);
        // The section stands below the page's first screen, past what the showcase's pointer scrolls to, so its button is clicked.
        Step("press the flash sale's button", static () => World.FindFirst<FlashSaleButton>()!.flashSaleContainer.GetComponent<Button>()!.Click());
        WaitUntil("the flash-sale screen shows its heroes with their offer buttons", () => Screen is { Loading.IsCompleted: true } view
            && (_entry = view.heroes!.eventShop.heroList.UIList.FirstOrDefault(static item => item.IsActiveAndEnabled && item.infoButton.IsActiveAndEnabled)) is not null,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the sale counts down", static () => Screen!.countDownTime.Counting);
        WaitFrames("look at the flash sale", kLookFrames);
        Tap("open the first hero's offer", () => _entry!.infoButton);
        WaitUntil("the event hero popup shows", static () => Offer is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the card and both prices show", static () => Offer!.lsPanels[0].cardPopupManager!.data is not null
            && Offer.normalPrice.SceneObject.ActiveSelf && Offer.normalPrice.priceText!.text.Length > 0 && Offer.salePrice.priceText!.text.Length > 0);
        WaitFrames("look at the event hero", kHeroLookFrames);
        Tap("close the offer by its cross", static () => Offer?.closeBtn?.GetComponent<Button>());
        WaitUntil("the offer closes", static () => Offer is null, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("return to the shop page", FlashSaleScreenLook.kBackButton);
        WaitUntil("the shop page shows again", () => Screen is null && LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kShopTab,
            HeroCollectionShowcase.kAnswerFrames);
    }
}
