/*
 * Buys daily shop entries by their four routes (free, currency, advert and store) and checks
 * messages, counters, backend calls and balances after each. A press on an entry starts the
 * purchase, a confirmation or the store sheet may follow, and the fixture's Settle runs the host
 * until the steps have ended. A journal, filled by subscriptions made in the constructor, records
 * the order of the shop's change messages. The last tests publish store messages by hand to check
 * which of them a waiting entry accepts.
 */
using Engine;
using game.core;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.daily;
using game.shop.store;
using Game.Tests.Services;
using kolra.iap;
using kolra.ui.meta.iap;
using LocalServices.Backend;
using static Game.Tests.Shop.DailyShopFixture;

namespace Game.Tests.Shop;

/// <summary>Buying daily entries over loopback: free, for a currency, for an advert and in the store, each ending with the backend's balances.</summary>
[ServicesHost]
public sealed class DailyShopPurchaseTests : IDisposable
{
    private const string DailyBuy = "shop/daily/buy";
    private const string DailyList = "shop/daily";
    private const string Verify = "shop/verify";
    private const int EpicScroll = 17;

    private readonly DailyShopFixture _shop = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The fixture has already signed in and settled when this body runs, so the journal starts
    /// without messages from the first load.
    /// </summary>
    public DailyShopPurchaseTests()
    {
        ShopMessages.Subscribe(ShopMessages.DailyShopChanged, _ => _journal.Add(ShopMessages.DailyShopChanged));
        // Compares device and backend gold at the moment the message arrives. An entry ending in
        // True proves that the balance was brought up to date before the message, which a check
        // after the purchase could not show.
        ShopMessages.Subscribe(ShopMessages.ShopCurrencyChanged, _ => _journal.Add($"{ShopMessages.ShopCurrencyChanged} {IGC.Value == _shop.ServerGold}"));
    }

    public void Dispose() => _shop.Dispose();

    private DailyShopScreen Screen => _shop.Screen;

    [Fact]
    public void The_entries_are_sorted_free_advert_store_currency_and_show_their_counters_and_sold_out_marks()
    {
        var shown = Screen.DailyEntries.Where(entry => entry.SceneObject.ActiveSelf).ToList();

        // The keys give the order: 0 free, 1 advert, 2 store, 3 currency.
        Assert.Equal([0, 1, 2, 3, 3, 3, 3, 3], shown.Select(entry => ShopDailyItem.GroupKey(entry.data!)));
        Assert.Equal(["daily-gift", "daily-ad-crystal", "daily-epic-pack"], shown.Take(3).Select(entry => entry.data!._id));
        var inactive = Screen.Entry("daily-legendary");
        // Counters show what is left out of the limit. This entry has 1 of 1 left and is still
        // marked and without a button, so the mark does not depend on the counter alone.
        Assert.Equal((true, false, "1/1"), (inactive.OwnedObj.ActiveSelf, inactive.buyButton.SceneObject.ActiveSelf, inactive.quantity.text));
        Assert.Equal("$1.99", Screen.Entry("daily-epic-pack").uIIAPPackage.priceText!.text);
    }

    [Fact]
    public void A_free_entry_buys_with_one_tap_and_sells_out_for_the_day()
    {
        var gold = _shop.ServerGold;

        Screen.Entry("daily-gift").buyButton.Click();
        _shop.Settle();

        var gift = Screen.Entry("daily-gift");
        // A free entry must not ask first, so no confirmation may be left waiting.
        Assert.Null(_shop.Confirmation());
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
        Assert.Equal((true, false, "0/1"), (gift.OwnedObj.ActiveSelf, gift.buyButton.SceneObject.ActiveSelf, gift.quantity.text));
        Assert.Equal((gold + 50, (double)gold + 50), (_shop.ServerGold, IGC.Value));
        // The full list is compared, so a repeated message or the reverse order fails.
        Assert.Equal([ShopMessages.DailyShopChanged, $"{ShopMessages.ShopCurrencyChanged} True"], _journal);
    }

    [Fact]
    public void A_confirmed_currency_entry_is_bought_and_every_balance_becomes_the_backends_after_a_local_drift()
    {
        // Only the game's values move, by 123 gold and -7 hero experience. If a purchase merely
        // took its price from the local value, this drift would remain; the checks below need the
        // backend's balances to replace it.
        IGC.Add(123);
        HeroExp.Add(-7);
        var scroll = Screen.Entry("daily-scroll");

        scroll.buyButton.Click();
        // Counted before the confirmation is accepted, to show that the press alone sends nothing.
        var calledBeforeYes = _shop.Backend.Calls(DailyBuy);
        _shop.Confirmation()!.OnConfirm();
        _shop.Settle();

        Assert.Equal(0, calledBeforeYes);
        Assert.Equal(1, _shop.Backend.Calls(DailyBuy));
        Assert.Equal((double)_shop.ServerGold, IGC.Value);
        Assert.Equal(_shop.Balance(BackendLedger.HeroExp), HeroExp.Amount);
        // One of three has been bought, which leaves 2/3.
        Assert.Equal("2/3", Screen.Entry("daily-scroll").quantity.text);
        Assert.Equal([ShopMessages.DailyShopChanged, $"{ShopMessages.ShopCurrencyChanged} True"], _journal);
        Assert.True(GameGlobals.StaminaRefreshPending);
    }

    [Fact]
    public void A_currency_entry_the_balance_does_not_cover_shows_that_currencys_shortage_and_calls_nothing()
    {
        // Ledger and game both get 10, so the shortage is real on both sides and not a drift
        // between them.
        _shop.SetBalance(BackendLedger.Cgc, 10);
        CGC.SetValue(10);
        var entry = Screen.Entry("daily-soulstone");

        // Judges the colour again by the balance just set.
        entry.UpdateEnoughCurrency();
        var colour = entry.currencyPrizeText.color;
        entry.buyButton.Click();
        _shop.Settle();

        Assert.Equal(PriceIcon.kShort, colour);
        Assert.Null(_shop.Confirmation());
        // The text must name the currency of this entry's price, not gold.
        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(GameGlobals.kNotEnoughCgcKey))], _shop.Messages());
        Assert.Equal(0, _shop.Backend.Calls(DailyBuy));
    }

    [Fact]
    public void An_advert_entry_buys_only_after_a_watched_advert_and_its_buy_button_does_nothing()
    {
        var entry = Screen.Entry("daily-ad-crystal");

        entry.buyButton.Click();
        // An advert that was not watched to the end reports a failure. The list captured below
        // holds exactly one message for the press and this call together, so the press added none.
        entry.WatchAdsComplete(false);
        _shop.Settle();
        var (messages, calls) = (_shop.Messages(), _shop.Backend.Calls(DailyBuy));
        // Made before the watched advert is reported, on the fixture's clock, so that the buy that
        // follows can be accepted.
        WatchedAdverts.Ticket(_shop.Backend, _shop.Clock);
        entry.WatchAdsComplete(true);
        _shop.Settle();

        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], messages);
        Assert.Equal(0, calls);
        Assert.Equal(1, _shop.Backend.Calls(DailyBuy));
        Assert.Equal("1/2", Screen.Entry("daily-ad-crystal").quantity.text);
        // Of the four price faces just the advert's may show, also after a purchase.
        Assert.Equal((true, false, false, false), (entry.adsObj.ActiveSelf, entry.freeObj.ActiveSelf, entry.iapObj.ActiveSelf, entry.currencyObj.ActiveSelf));
    }

    [Fact]
    public void A_refused_buy_shows_the_failure_and_changes_nothing()
    {
        var entry = Screen.Entry("daily-gift");
        // Uses up the gift's single daily purchase directly on the backend, while the screen still
        // offers it. This relies on the gift being the first daily entry of the catalogue.
        _shop.Service.Shops.Buy(_shop.UserId, _shop.Service.Shops.Catalogue.Daily[0], []);
        // Taken after the direct purchase, which changes the stored state itself.
        var before = _shop.Snapshot();

        entry.buyButton.Click();
        _shop.Settle();

        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], _shop.Messages());
        Assert.Equal(before, _shop.Snapshot());
        // A refused buy must publish neither change message, so listeners are not told to redraw.
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_store_entry_is_verified_as_a_daily_item_granted_by_the_backend_and_reloads_the_list()
    {
        var scrolls = _shop.Balance(EpicScroll);
        var lists = _shop.Backend.Calls(DailyList);
        var performed = new List<UIIAPPackage>();
        Screen.Entry("daily-epic-pack").uIIAPPackage.onPerformPurchase += performed.Add;

        Screen.Entry("daily-epic-pack").buyButton.Click();
        // Kind and item id are recorded by the press itself, before the sheet is used.
        var pending = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingDailyItemId);
        _shop.BuyOnSheet();

        Assert.Equal((PurchaseKind.ItemDaily, "daily-epic-pack"), pending);
        Assert.Equal([Screen.Entry("daily-epic-pack").uIIAPPackage], performed);
        Assert.Equal(1, _shop.Backend.Calls(Verify));
        Assert.Equal(scrolls + 2, _shop.Balance(EpicScroll));
        // Exactly one more read of the list: the finished purchase reloads it once.
        Assert.Equal(lists + 1, _shop.Backend.Calls(DailyList));
        Assert.True(Screen.Entry("daily-epic-pack").OwnedObj.ActiveSelf);
        Assert.Equal([(Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText))], _shop.Messages());
    }

    [Fact]
    public void While_a_store_entry_waits_only_its_own_purchase_messages_move_it_and_a_second_store_buy_is_refused_at_once()
    {
        var lists = _shop.Backend.Calls(DailyList);
        Screen.Entry("daily-epic-pack").buyButton.Click();
        _shop.Until(() => LocalStoreService.Sheet.IsShown);

        // Right product and kind but another item id, so the waiting entry must not take this as
        // its own completion.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome("daily_epic_pack", PurchaseKind.ItemDaily, "daily-scroll"));
        // Here the item id matches but the kind and product do not, so this must not end the wait
        // either.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseFailed, new StorePurchaseOutcome("igc_small", PurchaseKind.ItemCurrency, "daily-epic-pack"));
        Screen.Pack("igc-small").buyButton.Click();
        // This has to return with the sheet still open, because BuyOnSheet presses it further
        // down.
        _shop.Settle();
        var messages = _shop.Messages();
        // Shows that the refused pack neither reloaded the list nor overwrote the record of the
        // purchase still waiting.
        var whileWaiting = (_shop.Backend.Calls(DailyList), GameGlobals.PendingPurchaseKind, GameGlobals.PendingDailyItemId);
        _shop.BuyOnSheet();

        // The single failure comes from the refused pack; had the foreign messages moved the
        // entry, more would be listed.
        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], messages);
        Assert.Equal((lists, PurchaseKind.ItemDaily, "daily-epic-pack"), whileWaiting);
        Assert.Equal(lists + 1, _shop.Backend.Calls(DailyList));
        // Looks for the success among the messages, because the earlier failure may still be on
        // screen.
        Assert.Contains((Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText)), _shop.Messages());
        Assert.True(Screen.Pack("igc-small").x2Obj.ActiveSelf, "the refused pack was not bought");
    }

    [Fact]
    public void A_store_purchase_cancelled_on_the_sheet_hides_the_one_spinner_shows_the_failure_and_leaves_the_entry_waiting_no_more()
    {
        // A spinner is already up before the purchase, which must reuse it and not open a second
        // one.
        LoadingBuyPopup.Show();
        var spinner = LoadingBuyPopup.Instance;
        Screen.Entry("daily-epic-pack").buyButton.Click();
        _shop.Until(() => LocalStoreService.Sheet.IsShown);
        // Compares the instance and counts the spinners not destroyed, so both a replacement and a
        // duplicate are caught.
        var spinnersWhileBuying = (LoadingBuyPopup.Instance == spinner, World.FindAll<LoadingBuyPopup>().Count(popup => !popup.IsDestroyed));
        LocalStoreService.Sheet.CancelButton.Click();
        _shop.Until(() => !IAPManager.Ins.purchaseInProgress);
        _shop.Settle();
        // Counted once the cancellation has settled, as the base for the late message below.
        var lists = _shop.Backend.Calls(DailyList);

        // Product, kind and item id all match the entry, but its wait ended with the cancellation.
        // The message must therefore cause neither a reload nor a success message.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome("daily_epic_pack", PurchaseKind.ItemDaily, "daily-epic-pack"));
        _shop.Settle();

        Assert.Equal([(Text(ShopDialogs.kErrorTitle), Text(ShopDialogs.kPurchaseFailed))], _shop.Messages());
        Assert.Equal(lists, _shop.Backend.Calls(DailyList));
        Assert.Equal((true, 1), spinnersWhileBuying);
        Assert.Null(LoadingBuyPopup.Instance);
    }
}
