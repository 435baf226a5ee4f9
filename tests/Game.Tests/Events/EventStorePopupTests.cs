/*
 * Walks the ticket popup and the hero popup through buying, with the store sheet and with outcomes
 * published by hand so that the order, kind and item of the messages are the test's choice.
 * BuyItem or BuyHero leaves a pending purchase in the static GameGlobals, and the popup compares
 * later outcomes with it. Tests therefore copy those globals while the purchase is open, since its
 * end clears the pending ids. Counters and balances are read before the buy and compared as
 * differences, and DailyShopFixture supplies the backend, the frame waits and the dialogs shown.
 */
using Backend.Contract.Records;
using game.core;
using game.heroes.cards;
using game.liveops.events;
using game.shop;
using game.shop.cosmetics;
using game.shop.currencies;
using game.shop.store;
using game.social.emoji;
using Game.Tests.Shop;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.userdata.heroes;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Events;

/// <summary>
/// The ticket popup and the event hero popup over loopback with the purchase manager over the local store: which
/// purchase each hears, that each reports its purchase once, and the event hero's prices, energy and emoji.
/// </summary>
[ServicesHost]
public sealed class EventStorePopupTests : IDisposable
{
    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    private static (string, string) Success => (Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText));

    private static (string, string) Failure => (Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed));

    private EventBuyTicketPopup ShowTicket()
    {
        var popup = EventBuyTicketPopup.Show()!;
        _shop.Until(() => popup.Popup.IsVisible);
        return popup;
    }

    /// <summary>
    /// Takes the product id from the popup's own package, so a test varies just kind and item while
    /// the product stays right. The package may be typed null but must not be, as it is
    /// dereferenced at once.
    /// </summary>
    private static void Publish(string message, InStorePackage? package, PurchaseKind kind, string item) =>
        StorePurchaseMessages.Publish(message, new StorePurchaseOutcome(package!.AvailableProductId, kind, item));

    /// <summary>Cancels the purchase left open on the store sheet and waits for its end.</summary>
    private void CancelSheet()
    {
        // The sheet appears some frames after the buy, so the click has to wait for it. The second
        // wait lets the purchase manager finish, otherwise the open purchase would outlast the
        // test body.
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        LocalStoreService.Sheet.CancelButton.Click();
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
    }

    [Fact]
    public void Without_a_store_paid_ticket_entry_the_ticket_keeps_its_default_id_and_two_completions_report_once()
    {
        var popup = ShowTicket();
        // Counted after the popup is visible, so reads made while opening it stay out of the
        // difference.
        var reads = _shop.Backend.Calls("user/inventory");

        popup.BuyItem();
        // Copied before any outcome is published, because the matching completion resets the
        // pending item to null.
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingShopItemId, GameGlobals.PurchaseResultHandled);
        var package = popup.uIIAPPackage!.InStorePackage;
        // All three outcomes carry the right product and kind. The first names another entry and
        // must be ignored, the second matches the pending id, and the third repeats it after the
        // purchase is already handled. One inventory read and one success dialog are expected in
        // total.
        Publish(ShopMessages.IAPPurchaseCompleted, package, PurchaseKind.HalloweenItem, "another-entry");
        Publish(ShopMessages.IAPPurchaseCompleted, package, PurchaseKind.HalloweenItem, EventBuyTicketPopup.kDefaultId);
        Publish(ShopMessages.IAPPurchaseCompleted, package, PurchaseKind.HalloweenItem, EventBuyTicketPopup.kDefaultId);
        _shop.Settle(() => popup.Settled);
        // BuyItem also opened the store sheet, which the published outcomes do not close. Its
        // cancellation arrives after the purchase was reported and must add no dialog, which the
        // single expected message also checks.
        CancelSheet();

        // The precondition for the default id: with no ticket entry from the store, the popup has
        // just kDefaultId to buy.
        Assert.Null(GameService.SpinTicketIAP);
        Assert.Equal((PurchaseKind.HalloweenItem, EventBuyTicketPopup.kDefaultId, false), pending);
        Assert.Equal(1, _shop.Backend.Calls("user/inventory") - reads);
        Assert.Equal([Success], _shop.Messages());
        Assert.Null(GameGlobals.PendingShopItemId);
        Assert.False(popup.Popup.IsVisible);
    }

    [Fact]
    public void A_failed_ticket_purchase_shows_the_failure_once_and_hides_the_popup()
    {
        var popup = ShowTicket();

        popup.BuyItem();
        Publish(ShopMessages.IAPPurchaseFailed, popup.uIIAPPackage!.InStorePackage, PurchaseKind.HalloweenItem, EventBuyTicketPopup.kDefaultId);
        // The repeat arrives with the handled flag already set, so the dialog list must still hold
        // a single failure.
        Publish(ShopMessages.IAPPurchaseFailed, popup.uIIAPPackage!.InStorePackage, PurchaseKind.HalloweenItem, EventBuyTicketPopup.kDefaultId);
        CancelSheet();
        _shop.Until(() => !popup.Popup.IsVisible);

        Assert.Equal([Failure], _shop.Messages());
        Assert.Equal((true, null), (GameGlobals.PurchaseResultHandled, GameGlobals.PendingShopItemId));
    }

    [Fact]
    public void A_blocked_account_buys_no_ticket()
    {
        // Set before the popup is shown and before BuyItem, so the account is blocked through the
        // whole flow.
        GameService.UserData!.accountType = ShopEmojiItems.kBlockedAccountType;
        var popup = ShowTicket();

        popup.BuyItem();
        // Nothing is expected to start, so there is no condition to wait for. Two frames give a
        // wrongly started purchase the chance to appear.
        _shop.Backend.Host.Step(2);

        Assert.False(IAPManager.Ins.purchaseInProgress);
        Assert.Equal([(Text(ShopDialogs.kErrorTitle), EventBuyTicketPopup.kBlockedText)], _shop.Messages());
        Assert.True(popup.Popup.IsVisible);
    }

    /// <summary>A hero of the backend's flash sale with the package its price record sells it for.</summary>
    private (RemoteHeroData Hero, IAPPackageId Package) SaleHero()
    {
        // The event heroes and the flash sale prices come from separate calls, and both must be
        // loaded before they are joined. The first price record of the hero's gen gives a product
        // name, which the package asset turns into the numeric id the popup takes. A missing hero,
        // price or package throws here instead of failing later in a test.
        _shop.Backend.Run(GameService.GetShopEventIAPData);
        _shop.Backend.Run(() => GameService.GetPriceHeroShop(GameService.FlashSaleShopCode));
        var hero = GameService.ShopEventIAPData![0];
        var product = GameService.HeroFlashSalePriceDatas!.First(price => price.gen == hero.gen).packageID;
        return (hero, new IAPPackageId(IAPPackageAsset.Ins!.Find(product)!.id));
    }

    private EventHeroPopup ShowHero(RemoteHeroData hero, IAPPackageId package, RarityLevel rarity)
    {
        var popup = EventHeroPopup.Show(hero, package, rarity)!;
        _shop.Until(() => popup.Popup.IsVisible);
        return popup;
    }

    /// <summary>
    /// SR and SSR each have a normal package, whose price is shown beside the sale price. C has
    /// none, so its package id is expected to be -1 and its price object hidden.
    /// </summary>
    [Theory]
    [InlineData(RarityLevel.SR, "hero_offer_sr", true)]
    [InlineData(RarityLevel.SSR, "hero_offer_ssr", true)]
    [InlineData(RarityLevel.C, null, false)]
    public void The_offer_takes_the_normal_package_of_its_rarity_and_the_sale_package_given(RarityLevel rarity, string? normal, bool normalShown)
    {
        var (hero, package) = SaleHero();

        var popup = ShowHero(hero, package, rarity);

        Assert.Equal(normal is null ? -1 : IAPPackageAsset.Ins!.Find(normal)!.id, popup.normalPrice.packageId);
        Assert.Equal(normalShown, popup.normalPrice.SceneObject.ActiveSelf);
        // The sale price follows the package argument and not the rarity, so it is the same in all
        // three cases.
        Assert.Equal((package.id, package.id), (popup.salePrice.packageId, popup.salePrice.InStorePackage!.Detail!.id));
        Assert.Equal((true, false), (popup.lsPanels[0].panel!.ActiveSelf, popup.lsPanels[1].panel!.ActiveSelf));
        Assert.Equal(hero._id, popup.lsPanels[0].cardPopupManager!.data!._id);
        Assert.Equal((true, true), (popup.iapBtn.ActiveSelf, popup.closeBtn.ActiveSelf));
    }

    [Fact]
    public void One_event_hero_purchase_adds_exactly_one_energy_and_a_repeated_or_foreign_completion_adds_none()
    {
        var (hero, package) = SaleHero();
        var popup = ShowHero(hero, package, RarityLevel.SR);
        // Taken before the buy, as energy, cards and flash sale reads are each expected to grow by
        // exactly one.
        var (energy, cards, saleReads) = (Energy.Value, Hero.GetAllHeroes().Count, _shop.Backend.Calls("shop/hero/flash-sale"));

        popup.BuyHero();
        // BuyHero asks the backend before the store, so the pending values are read once that step
        // has settled and while the sheet still waits.
        _shop.Settle(() => popup.Settled);
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingHeroId, GameGlobals.PurchaseResultHandled, popup.iapBtn.ActiveSelf);
        var sale = popup.salePrice.InStorePackage;
        // Each of these outcomes is wrong in one respect: the first has the right hero under
        // another kind, the second the right kind with another hero. Both arrive while the
        // purchase is open, when a loose comparison would grant energy too early.
        Publish(ShopMessages.IAPPurchaseCompleted, sale, PurchaseKind.OfferHero, hero._id);
        Publish(ShopMessages.IAPPurchaseCompleted, sale, PurchaseKind.EventHero, "another-hero");
        _shop.BuyOnSheet();
        _shop.Settle(() => popup.Settled);
        // Repeats the completion that the sheet purchase already produced. With the two foreign
        // outcomes that makes four completions, of which one may count.
        Publish(ShopMessages.IAPPurchaseCompleted, sale, PurchaseKind.EventHero, hero._id);
        _shop.Settle(() => popup.Settled);

        Assert.Equal((PurchaseKind.EventHero, hero._id, false, false), pending);
        Assert.Equal(energy + 1, Energy.Value);
        Assert.Equal(cards + 1, Hero.GetAllHeroes().Count);
        Assert.Equal(1, _shop.Backend.Calls("shop/hero/flash-sale") - saleReads);
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(EventHeroPopup.kSuccessText))], _shop.Messages());
        Assert.False(popup.Popup.IsVisible);
    }

    [Fact]
    public void A_refused_hero_starts_no_store_purchase_and_hides_the_popup()
    {
        var (_, package) = SaleHero();
        // The package is a real one and just the hero id is unknown to the backend, so the refusal
        // can come from the hero alone.
        var popup = ShowHero(new RemoteHeroData { _id = "not-on-sale", heroId = 15, gen = 3 }, package, RarityLevel.SR);
        var energy = Energy.Value;

        popup.BuyHero();
        _shop.Settle(() => popup.Settled);
        _shop.Until(() => !popup.Popup.IsVisible);

        // Energy must be unchanged and no purchase open, so the refusal has to come before the
        // store is asked.
        Assert.Equal((false, energy), (IAPManager.Ins.purchaseInProgress, Energy.Value));
        Assert.Equal([Failure], _shop.Messages());
    }

    [Fact]
    public void A_hero_whose_custom_data_is_0_shows_no_emoji_and_removes_an_earlier_one()
    {
        var (hero, package) = SaleHero();
        // Needs an emoji with a template to build and a service id above 0, because 0 is the value
        // that means no emoji in this test.
        var emoji = GameConfig.Ins!.emojisConfig.First(config => config.emojiUITemplate is not null && config.serviceID > 0);
        hero.customData = emoji.serviceID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var popup = ShowHero(hero, package, RarityLevel.SR);
        // Single fails on zero or several children, so it also proves that showing the popup built
        // exactly one emoji.
        var shown = popup.emojiTrans!.SceneObject.GetChildren(includeInactive: true).Select(child => child.GetComponent<EmojiInventoryItem>()).Single();

        // Changes the same hero object the popup was shown with, then runs the setup again. The
        // earlier child must be gone, inactive children included, and not merely hidden.
        hero.customData = "0";
        popup.SetupEmojiEvent();

        Assert.Equal((emoji.serviceID, true), (shown!.serviceID, shown.isShowroom));
        Assert.Empty(popup.emojiTrans.SceneObject.GetChildren(includeInactive: true));
    }
}
