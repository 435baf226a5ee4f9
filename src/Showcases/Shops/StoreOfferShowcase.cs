using Engine;
using Engine.UI;
using game.core;
using game.shop.offers;
using game_service;
using kolra;
using kolra.iap;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// A best offer sold through the store, bought from the lobby's shop page as a new guest: the legend pack's card of the
/// best offer carousel, its confirmation, the local store's sheet, and the backend's grant of the verified receipt,
/// after which the card shows the pack as bought for the day.
/// </summary>
public sealed class StoreOfferShowcase : ShopPageFromLobbyShowcase
{
    private const string kLegendPack = "offer-legend";

    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.IGC, 100)];

    private BestOfferConfirmPopup? _confirm;

    public override string Name => "shop/store-offer";

    public override string Description => "The shop tab's legend pack, a best offer sold through the store, bought in the store's sheet and granted by the backend.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Welcome gift", "A little gold to start with.", s_gifts);
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted && Page.Rental.Cards.Any() && Page.Limited.bestOffersController.Cards.Count > 1,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the page lays out", 30);
        Step("scroll to the limited offers", () => ScrollTo(Page.Limited.GetComponent<RectTransform>()!));
        WaitFrames("the page scrolls", 20);
        Tap("slide to the legend pack", () => Page.Limited.bestOffersController.Labels[LegendIndex()]);
        WaitFrames("the best offers slide", 40);
        Tap("open the legend pack", () => LegendSlot()?.buyBtn);
        WaitUntil("the confirmation shows", () => (_confirm = ShownBestOffer()) is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the confirmation opens", 30);
        Tap("buy it", () => _confirm!.buyButton);
        WaitUntil("the store's sheet asks", () => LocalStoreService.Sheet.IsShown, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the sheet is read", 30);
        Tap("buy in the store's sheet", () => LocalStoreService.Sheet.BuyButton);
        WaitUntil("the backend granted the pack", () => _confirm!.Settled.IsCompleted && !_confirm.Popup.IsVisible, HeroCollectionShowcase.kAnswerFrames);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        WaitUntil("the pack shows as bought for the day", () => LegendSlot() is { boughtObj.ActiveSelf: true },
            HeroCollectionShowcase.kAnswerFrames);
    }

    private int LegendIndex() => GameService.OfferShopDatas!.FindIndex(static pack => pack._id == kLegendPack);

    private OfferPackSlot? LegendSlot() => OfferSlot(kLegendPack);
}
