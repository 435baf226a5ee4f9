/*
 * Drives the hero offer popups from opening to the end of a purchase against the local backend and
 * store. Open clicks a developer control and finds the resulting popup through World; other tests
 * call a popup's Show directly. BuyHero first has the offer validated, then the store sheet is
 * answered, and the popup is settled after each of the two stages. Pending purchase details, the
 * sheet and the purchase manager are static, so the tests read them at chosen moments between
 * those stages.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.shop;
using game.shop.currencies;
using game.shop.offers;
using game_service;
using game_service.records;
using kolra.boot;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.userdata.heroes;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>The three hero offer popups over loopback: opened by the developer button, priced by their layout, bought in the store.</summary>
[ServicesHost]
public sealed class HeroOfferPopupTests : IDisposable
{
    private const string InAppHeroShop = "shop/hero/iap";

    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Destroyed popups are skipped before their Popup is touched. The result is null when none is
    /// visible, which is how a test proves that nothing opened.
    /// </summary>
    private OfferHeroPopupBase? Shown() => World.FindAll<OfferHeroPopupBase>().FirstOrDefault(popup => !popup.IsDestroyed && popup.Popup.IsVisible);

    /// <summary>
    /// Waits for the control's own work and then runs one more host step before looking for the
    /// popup. It throws when none is shown, so a test that expects nothing to open has to use Shown
    /// instead.
    /// </summary>
    private OfferHeroPopupBase Open(int offerID)
    {
        var control = OfferCheatControl.Build(_shop.Screen, offerID, Vector2.Zero);
        control.GetComponent<Button>()!.Click();
        _shop.Settle(() => control.Showing);
        _shop.Backend.Host.Step();
        return Shown() ?? throw new InvalidOperationException("no offer popup is shown");
    }

    [Theory]
    [InlineData(0, typeof(OfferHeroPopup), RarityLevel.C, "offer-hero-c")]
    [InlineData(3, typeof(OfferHeroSuperPopup), RarityLevel.R, "offer-hero-r")]
    [InlineData(5, typeof(OfferHeroSpecialPopup), RarityLevel.SR, "offer-hero-sr")]
    [InlineData(6, typeof(OfferHeroPopup), RarityLevel.SSR, "offer-hero-ssr")]
    public void The_developer_button_opens_its_popup_with_its_rarity_and_the_backends_hero_of_that_rarity(int offerID, Type popupType,
        RarityLevel rarity, string heroId)
    {
        var popup = Open(offerID);

        Assert.IsType(popupType, popup);
        // A hero's gen is one below the numeric value of its RarityLevel, so a popup whose rarity
        // is n must hold a hero of gen n - 1.
        Assert.Equal((rarity, heroId, (int)rarity - 1), (popup.rarity, popup.heroData!._id, popup.heroData.gen));
        Assert.Equal(heroId, popup.heroCard.data!._id);
    }

    [Fact]
    public void An_unknown_offer_id_or_a_profile_without_cheats_opens_nothing_and_asks_nothing()
    {
        var unknown = OfferCheatControl.Build(_shop.Screen, 8, Vector2.Zero);
        unknown.GetComponent<Button>()!.Click();
        // The first control was built and clicked before this switch, so its unknown id is what
        // stops it. The second is built under the new profile and must be hidden by it.
        BootLoader.SelectProfile("Live");
        var live = OfferCheatControl.Build(_shop.Screen, 3, Vector2.Zero);
        live.GetComponent<Button>()!.Click();
        // Calls the dialog directly as well, so the profile has to be respected there and not only
        // by hiding the button.
        _shop.Settle(() => live.ShowOfferDialog(2, RarityLevel.R));

        Assert.Equal((true, false), (unknown.SceneObject.ActiveSelf, live.SceneObject.ActiveSelf));
        Assert.Null(Shown());
        Assert.Equal(0, _shop.Backend.Calls("shop/hero-offer/{rarity}"));
    }

    [Fact]
    public void The_popup_shows_the_normal_and_sale_prices_of_the_first_layout_entry_of_its_rarity()
    {
        var offer = _shop.Backend.Run(() => GameService.GetOfferData(1));
        // An open confirmation keeps the offer popup waiting. That gap lets the test change the
        // layout before the popup appears and shows its prices.
        var ahead = ShopDialogs.Confirm(() => { });
        var popup = OfferHeroPopup.Show(offer.hero!, RarityLevel.R)!;
        var waited = popup.Popup.IsVisible;
        // The SR entry at index 0 must be passed over and the R entry at index 1 taken, ahead of R
        // entries already in the layout. The expected prices therefore belong to the ssr packages,
        // although the popup is of rarity R.
        popup.lsOffer.Insert(0, new OfferHeroDetail(RarityLevel.SR, "hero_offer_sr_sale", "hero_offer_sr"));
        popup.lsOffer.Insert(1, new OfferHeroDetail(RarityLevel.R, "hero_offer_ssr_sale", "hero_offer_ssr"));
        ahead.OnConfirm();
        _shop.Until(() => popup.Popup.IsVisible);

        Assert.False(waited);
        Assert.Equal(("$24.99", "$7.99"), (popup.normalPrice.priceText!.text, popup.salePrice.priceText!.text));
        Assert.Equal((true, true), (popup.iapBtn.ActiveSelf, popup.closeBtn.ActiveSelf));
    }

    /// <summary>Only the special and super popups read the in-app hero shop again after a purchase.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void A_bought_offer_joins_the_collection_raises_energy_by_one_and_hides_the_popup(int offerID, bool readsHeroShop)
    {
        var popup = Open(offerID);
        var hero = popup.heroData!;
        // Energy and the call count may already be above zero, so the later checks compare against
        // these starting values.
        var (energy, shopReads) = (Energy.Value, _shop.Backend.Calls(InAppHeroShop));
        var performed = new List<UIIAPPackage>();
        popup.salePrice.onPerformPurchase += performed.Add;

        popup.BuyHero();
        // This settles the validation stage only. The purchase is then pending with both buttons
        // hidden, which the next line records before the sheet is answered.
        _shop.Settle(() => popup.Settled);
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingHeroId, popup.iapBtn.ActiveSelf, popup.closeBtn.ActiveSelf);
        _shop.BuyOnSheet();
        _shop.Settle(() => popup.Settled);

        Assert.Equal((PurchaseKind.OfferHero, hero._id, false, false), pending);
        Assert.Equal([popup.salePrice], performed);
        // The local energy must have risen by one and also equal the backend's own balance.
        Assert.Equal((energy + 1, _shop.Balance(BackendLedger.Energy)), (Energy.Value, (double)_shop.Balance(BackendLedger.Energy)));
        // Offer 2 allows no further read of the in-app hero shop, while offers 5 and 7 need
        // exactly one more.
        Assert.Equal(shopReads + (readsHeroShop ? 1 : 0), _shop.Backend.Calls(InAppHeroShop));
        Assert.Contains(Hero.GetAllHeroes(), card => card.GetServerId == hero.heroId && card.rarity == (HeroRarity)hero.gen);
        Assert.False(popup.Popup.IsVisible);
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
    }

    [Fact]
    public void A_refused_validation_starts_no_store_purchase_and_a_cancelled_one_grants_nothing_and_each_hides_its_popup()
    {
        // The backend has no offer under this id, so validation fails before the store is
        // involved.
        var refused = OfferHeroSpecialPopup.Show(new RemoteHeroData { _id = "not-an-offer", heroId = 15, gen = 1 }, RarityLevel.R)!;
        _shop.Backend.Host.Step();
        refused.BuyHero();
        _shop.Settle(() => refused.Settled);
        var afterRefusal = (IAPManager.Ins.purchaseInProgress, LocalStoreService.Sheet.IsShown, refused.Popup.IsVisible);
        // Counted after the refusal and before the cancelled purchase, so the later comparison
        // covers the cancelled one.
        var cards = Hero.GetAllHeroes().Count;
        var cancelled = Open(3);
        cancelled.BuyHero();
        _shop.Settle(() => cancelled.Settled);
        // The sheet has to be up before its cancel button can be pressed; after that the store
        // must finish before the popup is settled.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        LocalStoreService.Sheet.CancelButton.Click();
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle(() => cancelled.Settled);

        Assert.Equal((false, false, false), afterRefusal);
        Assert.False(cancelled.Popup.IsVisible);
        Assert.Equal(cards, Hero.GetAllHeroes().Count);
        // One failure message comes from the refusal and one from the cancellation.
        Assert.Equal(2, _shop.Messages().Count(message => message == (Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))));
    }
}
