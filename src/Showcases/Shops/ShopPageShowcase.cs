using System.Globalization;
using Engine;
using Engine.UI;
using game.core;
using game.shop.currencies;
using game.shop.heroshop;
using game.shop.offers;
using game_service;
using kolra;
using kolra.userdata.heroes;
using Showcases.Heroes;

namespace Showcases.Shops;

/// <summary>
/// The lobby's shop page on the local services, opened by its tab as a new guest: the shop tab's dot lit by the free gold of the shipped daily gifts shop, the daily,
/// soul-stone and limited sections with their hero shops, packs and refresh prices, the premium and best offer
/// carousels sliding to a chosen card, and the rental shop with its token markers and prices, where a hero is hired
/// for ZEK from a gift mail and shows as hired before the hire popup of another hero opens.
/// </summary>
public sealed class ShopPageShowcase : ShopPageFromLobbyShowcase
{
    private static readonly (int ItemId, int Value)[] s_gifts = [((int)ItemType.EZEK, 400)];

    private OfferHeroHirePopup? _hire;
    private HeroCardRentManager? _hired;
    private double _zekBefore;

    public override string Name => "shop/page";

    public override string Description => "The shop tab's page: its hero shops, packs, offer carousels and the hero rental, where a hero is hired.";

    public override void Build(Scene scene)
    {
        EnterShopPage("Rental gift", "ZEK to hire a hero.", s_gifts);
        WaitUntil("the sections are read", () => Page.Settled.IsCompleted && Page.Rental.Cards.Any(), HeroCollectionShowcase.kAnswerFrames);
        Assert("the dot, the sections, the refresh prices and the rental cards", () =>
            Page.ShopTab.notify.ActiveSelf && Page.Daily.dailyItems.UIList.Any(static view => view.SceneObject.ActiveSelf)
            && Page.Daily.heroItems.UIList.Any(static view => view.SceneObject.ActiveSelf) && Page.Soulstone.soulstoneItems.List is { Count: > 0 }
            && Page.GoldRefresh.priceText.text == "100" && Page.RentRefresh.priceText.text == "100"
            && Page.SoulstoneRefresh.priceText.text == GameService.ShopRefreshPrice.ToString(CultureInfo.InvariantCulture)
            && Page.Rental.Cards.Any(static card => card.tokenIDObj.ActiveSelf) && Page.Rental.Cards.Any(static card => !card.tokenIDObj.ActiveSelf)
            && Page.Limited.premiumHeroesController.Cards.Count > 0 && Page.Limited.bestOffersController.Cards.Count > 1);
        Step("scroll to the limited offers", () => ScrollTo(Page.Limited.GetComponent<RectTransform>()!));
        WaitFrames("the page scrolls", 20);
        Step("slide to the last best offer", () => Page.Limited.bestOffersController.Labels[^1].Click());
        WaitFrames("the best offers slide", 40);
        Step("slide to the next premium hero", () => Page.Limited.premiumHeroesController.nextButton!.Click());
        WaitFrames("the premium heroes slide", 40);
        Assert("the carousels show their chosen cards", () =>
            Page.Limited.bestOffersController.CurrentIdx == Page.Limited.bestOffersController.Cards.Count - 1
            && Page.Limited.premiumHeroesController.CurrentIdx == 1);
        Step("scroll to the rental shop", () => ScrollTo(Page.Sections["Hero rental"], 420));
        WaitFrames("the page scrolls", 20);
        Step("choose a hero to hire", () => _hired = Page.Rental.Cards.First(static card => card.data!.Rarity is >= HeroRarity.C and <= HeroRarity.SSR));
        Tap("open its hire popup", () => _hired!.shopItemBtn);
        WaitUntil("the hire popup shows", () => (_hire = Shown()) is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("the popup opens", 30);
        Step("note the ZEK", () => _zekBefore = ZEK.Value);
        Tap("hire for 7 days", () => _hire!.btn7d);
        WaitUntil("the rent ends", () => _hire!.Settled.IsCompleted && !_hire.isCheck, HeroCollectionShowcase.kAnswerFrames);
        Assert("the card shows as hired and the ZEK is the backend's", () =>
            _hired!.hiredObj.ActiveSelf && !_hired.shopItemBtn.interactable && ZEK.Value == _zekBefore - _hire!.price7D);
        TapText("close the success message", static () => Localization.Get(ScriptTerms.TXT_OK));
        WaitFrames("the message closes", 30);
        Tap("open the hire popup of another hero", () => Page.Rental.Cards.First(card => card != _hired && card.shopItemBtn.interactable).shopItemBtn);
        WaitFrames("the popup opens", 40);
    }

    private static OfferHeroHirePopup? Shown() => World.FindAll<OfferHeroHirePopup>().FirstOrDefault(static popup => !popup.IsDestroyed && popup.Popup.IsVisible);
}
