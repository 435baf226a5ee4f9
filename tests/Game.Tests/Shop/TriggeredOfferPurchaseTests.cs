/*
 * Checks the purchase of a triggered offer from its popup, through the store sheet to the
 * backend's grant, and the case where no offer matches. The constructor loads the offer list for
 * each test, because the popup's purchase depends on GameService.OfferShopDatas.
 */
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game_service;
using kolra.iap;
using LocalServices.Backend;

namespace Game.Tests.Shop;

/// <summary>The lobby's triggered offer bought through the local store and granted by the backend as the best offer of its product.</summary>
[ServicesHost]
public sealed class TriggeredOfferPurchaseTests : IDisposable
{
    private const int StarterOffer = 401;
    private const int EpicScroll = 17;

    private readonly DailyShopFixture _shop = new();

    public TriggeredOfferPurchaseTests() => _shop.Backend.Run(GameService.GetOfferShop);

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void The_starter_offer_bought_from_its_popup_is_granted_once_by_the_backend_and_the_gold_is_the_backends()
    {
        // The balances are taken before the purchase, so the exact differences of 2000 gold and
        // one scroll would expose a double grant.
        var (gold, scrolls) = (_shop.ServerGold, _shop.Balance(EpicScroll));
        var popup = TriggeredOfferPopup.Show(new IAPPackageId(StarterOffer));
        _shop.Backend.Host.Step(40);

        popup.buyButton.Click();
        _shop.BuyOnSheet();
        _shop.Settle(() => popup.Settled);

        Assert.Equal((gold + 2000, scrolls + 1), (_shop.ServerGold, _shop.Balance(EpicScroll)));
        Assert.Equal(_shop.ServerGold, IGC.Value);
        Assert.False(popup.Popup.IsVisible);
        Assert.Contains((DailyShopFixture.Text(ShopDialogs.kSuccessTitle), DailyShopFixture.Text(ShopDialogs.kSuccessText)), _shop.Messages());
    }

    [Fact]
    public void A_package_that_no_best_offer_sells_shows_the_failure_without_asking_the_store()
    {
        // Emptying the list loaded by the constructor leaves the package without a matching offer.
        // The purchase must then fail before the store sheet opens, with the backend unchanged.
        GameService.OfferShopDatas = [];
        var popup = TriggeredOfferPopup.Show(new IAPPackageId(StarterOffer));
        _shop.Backend.Host.Step(40);
        var before = _shop.Snapshot();

        popup.buyButton.Click();
        _shop.Backend.Host.Step(20);

        Assert.False(LocalStoreService.Sheet.IsShown);
        Assert.Equal(before, _shop.Snapshot());
        Assert.Contains((DailyShopFixture.Text(ShopDialogs.kErrorTitle), DailyShopFixture.Text(ShopDialogs.kPurchaseFailed)), _shop.Messages());
    }
}
