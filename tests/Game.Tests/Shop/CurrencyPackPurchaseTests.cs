/*
 * Buys currency packs and gold pack cards and compares the backend's balances with the values the
 * game shows. Packs priced in soul stones go through a confirmation, store packs go straight to
 * the store sheet, and gold cards open a popup of their own before the sheet. Balances and call
 * counts are read first and compared as differences after the fixture has settled. The tests also
 * follow the doubled first purchase, from its mark on the pack to its removal once used.
 */
using Backend.Contract.Records;
using game.core;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game_service;
using game_service.records;
using kolra.ui.meta.iap;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>Currency packs and gold pack cards over loopback: for soul stones, in the store, and the doubled first purchase.</summary>
[ServicesHost]
public sealed class CurrencyPackPurchaseTests : IDisposable
{
    private const string CurrencyBuy = "shop/currency/buy";
    private const string CurrencyList = "shop/currency";

    private readonly DailyShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// Not kept in a field, because each read of the fixture's property makes the host's main
    /// thread the current context again for the presses that follow.
    /// </summary>
    private DailyShopScreen Screen => _shop.Screen;

    [Fact]
    public void A_soul_stone_price_equal_to_the_balance_is_affordable_and_buys_after_the_confirmation()
    {
        // Both copies are set, since the pack judges its price by the game's value and the backend
        // charges its own.
        _shop.SetBalance(BackendLedger.Soulstone, 50);
        SoulStone.SetValue(50);
        var pack = Screen.Pack("igc-for-soulstones");
        var gold = _shop.ServerGold;

        // Asked for explicitly, so the colour is judged against the new balance of 50; it is read
        // before the purchase takes that balance to 0.
        pack.UpdateEnoughCurrency();
        var colour = pack.soulstonePrizeText.color;
        pack.buyButton.Click();
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle();

        Assert.Equal(PriceIcon.kAffordable, colour);
        Assert.Equal((0, gold + 1000), (_shop.Balance(BackendLedger.Soulstone), _shop.ServerGold));
        Assert.Equal((0d, (double)gold + 1000), (SoulStone.Value, IGC.Value));
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
    }

    [Fact]
    public void Too_few_soul_stones_show_their_shortage_and_a_pack_priced_in_another_currency_does_nothing()
    {
        var pack = Screen.Pack("igc-for-soulstones-large");
        pack.buyButton.Click();
        _shop.Settle();
        var shortage = _shop.Messages();
        // The same pack view is given a record priced in gold, to show that its button then
        // neither buys nor reports anything.
        pack.SetData(new ShopCurrencyData { _id = "igc-for-gold", itemId = 0, data = 10, price = 5, currency = (int)PriceCurrency.IGC });

        pack.buyButton.Click();
        _shop.Settle();

        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(GameGlobals.kNotEnoughSoulStoneKey))], shortage);
        // The first shortage message is still on screen, so an unchanged list means the second
        // press added none.
        Assert.Equal(shortage, _shop.Messages());
        Assert.Null(_shop.Confirmation());
        Assert.Equal(0, _shop.Backend.Calls(CurrencyBuy));
    }

    [Fact]
    public void A_doubled_store_pack_is_verified_as_a_currency_item_pays_double_once_and_its_list_is_read_again()
    {
        var gold = _shop.ServerGold;
        var lists = _shop.Backend.Calls(CurrencyList);

        var performed = new List<UIIAPPackage>();
        Screen.Pack("igc-small").uIIAPPackage.onPerformPurchase += performed.Add;

        Screen.Pack("igc-small").buyButton.Click();
        // Read with no host step after the press, so the kind and item id must already be recorded
        // when the press returns.
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingCurrencyItemId);
        _shop.BuyOnSheet();

        Assert.Equal((PurchaseKind.ItemCurrency, "igc-small"), pending);
        Assert.Equal([Screen.Pack("igc-small").uIIAPPackage], performed);
        Assert.Equal(gold + 2000, _shop.ServerGold);
        Assert.Equal((double)_shop.ServerGold, IGC.Value);
        // An exact count: both a missing and an extra read of the list fail here.
        Assert.Equal(lists + 2, _shop.Backend.Calls(CurrencyList));
        Assert.False(Screen.Pack("igc-small").x2Obj.ActiveSelf);
        // The doubling is used up per pack, so another pack that was not bought keeps its mark.
        Assert.True(Screen.Pack("soulstone-small").x2Obj.ActiveSelf);
    }

    [Fact]
    public void A_gold_pack_card_takes_its_configured_amount_and_its_confirmation_buys_the_doubled_pack_once()
    {
        var card = Screen.GoldCards[0];
        var gold = _shop.ServerGold;
        var bought = 0;
        ShopMessages.Subscribe(ShopMessages.GoldPackBought, _ => bought++);
        var reported = new List<int>();
        // Stores how many GoldPackBought messages had arrived when the success callback ran. The
        // expected [1] means one message before one callback; the reverse order would give [0],
        // and a repeated callback a longer list.
        GameGlobals.OnBuyCurrencySuccess += () => reported.Add(bought);

        card.buyButton.Click();
        _shop.Settle();
        var popup = DailyShopScreen.ShopIGCIAPConfirmPopupShown!;
        // Captured now because the popup is gone after the purchase.
        var shown = (popup.valueTxt.text, popup.x2Obj.ActiveSelf, popup.GoldBrought, GameGlobals.PendingPurchaseKind);
        popup.buyBtn.Click();
        // Read between the press and the sheet, when both buttons must be hidden; one still active
        // makes this true.
        var buttonsWhileBuying = popup.closeBtn.SceneObject.ActiveSelf || popup.buyBtn.SceneObject.ActiveSelf;
        _shop.BuyOnSheet();

        // igcValue stays at the plain amount although the text says x2; the doubling appears in
        // the popup, where 1000 becomes 2000.
        Assert.Equal([("1,000 gold x2", 1000), ("5,500 gold x2", 5500), ("12,000 gold x2", 12000)],
            Screen.GoldCards.Select(each => (each.rewardTxt.text, each.igcValue)));
        Assert.Equal(("1,000 gold x2", true, 2000, PurchaseKind.ShopIGC), shown);
        Assert.False(buttonsWhileBuying);
        Assert.Equal(gold + 2000, _shop.ServerGold);
        Assert.Equal((double)_shop.ServerGold, IGC.Value);
        Assert.Equal([1], reported);
        Assert.Null(DailyShopScreen.ShopIGCIAPConfirmPopupShown);
        // The used product must leave the list of doubled packages.
        Assert.DoesNotContain("igc_small", GameService.X2IGCPackageData!);
        Assert.Empty(_shop.Messages());
    }
}
