/*
 * Tests the event shop from the backend's entries to the finished purchase. Build optionally
 * answers the entry list, reads it and constructs the shop on a canvas; Shown and Slot then find
 * the visible slots on the daily and the event shelf. Purchases run over several frames, so Settle
 * or Until must bring them to an end before balances and slots are compared. The client's balances
 * are separate from the backend's, and a test that depends on both sets both.
 */
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.store;
using Game.Tests.Services;
using game_service;
using kolra.boot;
using kolra.iap;
using kolra.util;
using LocalServices.Backend;

namespace Game.Tests.Events;

/// <summary>
/// The event page's shop over loopback on a day the shipped event runs: the shelves as sorted and shown from the
/// entries answered, the prices against the balances, and purchases for tokens and through the local store.
/// </summary>
[ServicesHost]
public sealed class EventShopTests : IDisposable
{
    private const int Tokens = BackendLedger.TokenEvent;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 12, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));

    public EventShopTests()
    {
        BootLoader.SelectProfile();
        global::kolra.userdata.UserData.UserId = _clocked.Player.UserId;
    }

    private LocalBackend Backend => _clocked.Backend;

    public void Dispose() => _clocked.Dispose();

    /// <summary>
    /// An entry with a maxDay of -1 goes to the event shelf, and a maxEvent of -1 means no limit
    /// for the event. The countBuy fields carry what is left, not what was bought.
    /// </summary>
    private static string Entry(string id, int currency, int price, int maxDay, int maxEvent, int leftDay, int leftEvent, bool active = true, int itemId = 16) =>
        $$"""{"_id":"{{id}}","itemName":"{{id}}","itemId":{{itemId}},"data":"1","currency":{{currency}},"price":{{price}},"maxQuantityDay":{{maxDay}},"maxQuantityEvent":{{maxEvent}},"countBuyDay":{{leftDay}},"countBuyEvent":{{leftEvent}},"isActive":{{(active ? "true" : "false")}}}""";

    /// <summary>Reads the entries as answered (the backend's own without any) and builds the shop on a live canvas.</summary>
    private EventShopManager Build(params string[] entries)
    {
        // Without entries nothing is armed, so the backend's own list is used, or an answer the
        // caller has armed beforehand.
        if (entries.Length > 0)
        {
            _clocked.Service.Faults.Arm("event/shop", BackendFault.Body(200, "{\"code\":0,\"data\":[" + string.Join(',', entries) + "]}"));
        }
        Backend.Run(GameService.GetListShopEvent);
        var canvas = UiFactory.Canvas("Event shop test");
        var holder = UiFactory.Element(canvas, "Holder").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(688, EventShopLook.kHeight));
        var shop = EventShopLook.Build(holder, UiLook.Default);
        // One frame lets the new shop fill its shelves before a test looks at them.
        Backend.Host.Step();
        return shop;
    }

    /// <summary>
    /// Follows the order of the children, which is the order on the shelf, and leaves out hidden
    /// children and those without a slot component.
    /// </summary>
    private static List<ShopItemSlot> Shown(Transform? shelf) =>
        [.. shelf!.SceneObject.GetChildren(includeInactive: false).Select(static child => child.GetComponent<ShopItemSlot>()).OfType<ShopItemSlot>()];

    /// <summary>
    /// Searches again on each call, because a purchase makes the shop read its entries anew. Single
    /// fails if the id is missing or shown twice.
    /// </summary>
    private static ShopItemSlot Slot(EventShopManager shop, string id) =>
        Shown(shop.dailyEventShopTrans).Concat(Shown(shop.eventShopTrans)).Single(slot => slot.data!._id == id);

    private static List<(string Title, string Text)> Messages() =>
        [.. World.FindAll<ConfirmationPopup>().Where(static popup => popup.Popup.IsVisible).Select(static popup => (popup.titleText!.text, popup.descriptionText!.text))];

    private static string Text(string term) => TextHelpers.Translate(term, false);

    /// <summary>
    /// Settled is read again in each round, so a further step that starts while the host advances
    /// is awaited too. The 50 rounds keep a purchase that does not end from hanging the test.
    /// </summary>
    private void Settle(ShopItemSlot slot)
    {
        for (var round = 0; round < 50 && !slot.Settled.IsCompleted; round++)
        {
            Backend.Host.Wait(slot.Settled);
            Backend.Host.Step();
        }
        Assert.True(slot.Settled.IsCompleted, "the slot's purchase steps did not end");
    }

    /// <summary>
    /// The real millisecond per poll gives the store's asynchronous work time to progress between
    /// frames.
    /// </summary>
    private void Until(Func<bool> condition, string what) => Backend.Host.RunUntil(() =>
    {
        Backend.Host.Wait(Task.Delay(1));
        return condition();
    }, 600, what);

    /// <summary>
    /// On the daily shelf the order is currency 25, then 22, then 0, and gold-cheap at 100 precedes
    /// gold-dear at 300 because both are item 16. Price does not decide between different items:
    /// event-scroll at 90 stands before event-gold at 10. Inactive entries come last even when they
    /// cost tokens.
    /// </summary>
    [Fact]
    public void Each_shelf_puts_tokens_before_soul_stones_before_gold_the_cheaper_of_one_item_first_and_inactive_entries_last()
    {
        var shop = Build(
            Entry("gold-dear", 0, 300, 2, 5, 2, 5),
            Entry("gold-cheap", 0, 100, 2, 5, 2, 5),
            Entry("token-off", 25, 10, 2, 5, 0, 0, active: false),
            Entry("soul", 22, 40, 2, 5, 2, 5),
            Entry("token", 25, 50, 2, 5, 2, 5),
            Entry("event-gold", 0, 10, -1, -1, -1, -1, itemId: 0),
            Entry("event-scroll", 0, 90, -1, -1, -1, -1, itemId: 17),
            Entry("event-token-off", 25, 5, -1, -1, -1, -1, active: false),
            Entry("event-soul", 22, 70, -1, -1, -1, -1));

        Assert.Equal(["token", "soul", "gold-cheap", "gold-dear", "token-off"], Shown(shop.dailyEventShopTrans).Select(static slot => slot.data!._id));
        Assert.Equal(["event-soul", "event-scroll", "event-gold", "event-token-off"], Shown(shop.eventShopTrans).Select(static slot => slot.data!._id));
    }

    /// <summary>
    /// A daily entry shows its day count, as in 0/2, and an event entry its event count, as in 3/5.
    /// An expected count of null means that the label is hidden. The inactive entry is marked as
    /// sold out although 4 of 5 are left.
    /// </summary>
    [Theory]
    [InlineData("a daily entry with none left today", 2, 5, 0, 4, true, "0/2", true)]
    [InlineData("an inactive event entry", -1, 5, -1, 4, false, "4/5", true)]
    [InlineData("an event entry without a run limit", -1, -1, -1, -1, true, null, false)]
    [InlineData("an event entry with 3 of 5 left", -1, 5, -1, 3, true, "3/5", false)]
    [InlineData("an event entry with nothing left of either count", -1, 5, 0, 0, true, null, false)]
    public void The_remaining_count_and_the_sold_out_marks_follow_the_limits(string why, int maxDay, int maxEvent, int leftDay, int leftEvent, bool active, string? count, bool soldOut)
    {
        var slot = Slot(Build(Entry("entry", 25, 10, maxDay, maxEvent, leftDay, leftEvent, active)), "entry");

        Assert.True(count == (slot.quantityLeft!.SceneObject.ActiveSelf ? slot.quantityLeft.text : null), why);
        Assert.True((soldOut, soldOut, !soldOut) == (slot.boughtMark!.ActiveSelf, slot.ownedBanner!.SceneObject.ActiveSelf, slot.buyBtn!.interactable), why);
    }

    /// <summary>
    /// The comparison is strict: a balance of 99 makes a price of 100 red, while exactly 100 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(99, "<color=red>100")]
    [InlineData(100, "100")]
    public void A_price_above_the_balance_is_red(int balance, string shown)
    {
        EventToken.SetValue(balance);

        var slot = Slot(Build(Entry("entry", 25, 100, 2, 5, 2, 5)), "entry");

        Assert.Equal((shown, true, false), (slot.price!.text, slot.CurrencyPrice!.ActiveSelf, slot.IAPPrice!.ActiveSelf));
    }

    [Fact]
    public void An_empty_entry_list_hides_the_shop()
    {
        // Armed here because Build without arguments arms no answer, and so cannot express an
        // empty list.
        _clocked.Service.Faults.Arm("event/shop", BackendFault.Body(200, "{\"code\":0,\"data\":[]}"));

        var shop = Build();

        Assert.False(shop.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The same 200 tokens are set on the backend, which charges them, and on the client, which
    /// must arrive at the same remainder after the purchases.
    /// </summary>
    [Fact]
    public void A_token_purchase_takes_its_price_once_reads_the_shop_again_and_one_past_the_days_count_is_refused()
    {
        _clocked.Player.SetBalances((Tokens, 200));
        EventToken.SetValue(200);
        var shop = Build();
        var slot = Slot(shop, "event-ticket");
        var price = slot.data!.price;

        for (var buy = 0; buy < slot.data.maxQuantityDay; buy++)
        {
            Slot(shop, "event-ticket").BuyItem();
            // Success messages may be open as well, so the purchase question is picked out as the
            // one visible popup with a confirm handler.
            World.FindAll<ConfirmationPopup>().Single(static popup => popup.onConfirm is not null && !popup.IsDestroyed && popup.Popup.IsVisible).OnConfirm();
            Settle(Slot(shop, "event-ticket"));
        }
        var afterBuys = _clocked.Player.Balance(Tokens);
        // Calls the service directly, since the sold-out slot's button can no longer be used. The
        // refusal must leave the balance as it was.
        var refused = Backend.Run(() => GameService.BuyItemShopEvent("event-ticket"));

        Assert.Equal(200 - (2 * price), afterBuys);
        Assert.Equal((ResponseCode.REQUEST_ERROR, afterBuys), (refused.code, _clocked.Player.Balance(Tokens)));
        Assert.Equal((0, true, false), (Slot(shop, "event-ticket").data!.countBuyDay, Slot(shop, "event-ticket").boughtMark!.ActiveSelf, Slot(shop, "event-ticket").buyBtn!.interactable));
        Assert.Equal(200d - (2 * price), EventToken.Value);
    }

    /// <summary>
    /// Uses the backend's own event-gold entry. Two purchases take 120 soul stones down to 20, so
    /// 50 each, and pay 10000 gold in total, while the gold balance of 0 shows that gold is not the
    /// price.
    /// </summary>
    [Fact]
    public void An_event_entry_without_limits_is_paid_in_its_own_currency()
    {
        _clocked.Player.SetBalances((BackendLedger.Soulstone, 120), (BackendLedger.Igc, 0));

        var bought = Backend.Run(() => GameService.BuyItemShopEvent("event-gold"));
        var again = Backend.Run(() => GameService.BuyItemShopEvent("event-gold"));

        Assert.Equal((ResponseCode.SUCCESS, ResponseCode.SUCCESS), (bought.code, again.code));
        Assert.Equal((20, 10000), (_clocked.Player.Balance(BackendLedger.Soulstone), _clocked.Player.Balance(BackendLedger.Igc)));
    }

    [Fact]
    public void A_store_completion_is_handled_once_by_the_pending_slot_alone()
    {
        new SceneObject("Store messages").AddComponent<ShopIAPHandle>();
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
        IAPManager.Ins.Init();
        Until(() => IAPManager.Ins.InitializationComplete, "the store");
        // Three alike store entries, so that a completion heard by the wrong slot would show up as
        // extra reads or messages.
        var shop = Build(
            Entry("store-1", 3, 0, 1, 3, 1, 3, itemId: 26),
            Entry("store-2", 3, 0, 1, 3, 1, 3, itemId: 26),
            Entry("store-3", 3, 0, 1, 3, 1, 3, itemId: 26));
        var slots = Shown(shop.dailyEventShopTrans);
        var pending = Slot(shop, "store-2");

        pending.BuyItem();
        // Captured right after the purchase starts, because handling the completion clears the
        // pending item again.
        var pendingSet = (GameGlobals.PendingPurchaseKind, GameGlobals.PendingShopItemId, GameGlobals.PurchaseResultHandled);
        Until(() => LocalStoreService.Sheet.IsShown, "the store sheet");
        var reads = Backend.Calls("event/shop");
        var outcome = new StorePurchaseOutcome(pending.uIIAPPackage!.InStorePackage!.AvailableProductId, PurchaseKind.HalloweenItem, "store-2");
        // The completion is published by hand, twice, while the store sheet is still open. Only
        // the first may lead to a shop read and a success message.
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, outcome);
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, outcome);
        // The slots that are not pending are settled too, so work they might have started is
        // included in the counts below.
        foreach (var slot in slots)
        {
            Settle(slot);
        }
        // The hand-made completion did not end the store's own purchase, so the sheet is cancelled
        // and its end awaited before the test finishes.
        LocalStoreService.Sheet.CancelButton.Click();
        Until(() => !IAPManager.Ins.purchaseInProgress, "the store's end");

        Assert.Equal((PurchaseKind.HalloweenItem, "store-2", false), pendingSet);
        Assert.Equal(1, Backend.Calls("event/shop") - reads);
        Assert.Single(Messages(), message => message == (Text(ShopDialogs.kSuccessTitle), Text(ShopDialogs.kSuccessText)));
        Assert.Null(GameGlobals.PendingShopItemId);
    }

    /// <summary>
    /// The backend reports tokens already earned and the counter shows the rest: 150 - 30 gives
    /// 120/150 and 100 - 100 gives 0/100. The token counts are answered in both cases, so only the
    /// event's state can hide the two nodes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_token_counter_shows_the_tokens_left_today_only_while_the_event_runs(bool active)
    {
        if (!active)
        {
            _clocked.Service.Faults.Arm("event/online", BackendFault.Body(200, "{\"code\":0,\"dataEvent\":{\"activeEvent\":false,\"eventCode\":7,\"countDown\":60000}}"));
        }
        Backend.Run(GameService.GetEventOnlineTime);
        _clocked.Service.Faults.Arm("event/token/count", BackendFault.Body(200, "{\"code\":0,\"countTokenCoop\":30,\"countTokenCampaign\":100}"));
        Backend.Run(GameService.GetTokenEventInGame);

        var counter = Build().GetComponent<CountTokenController>()!;

        Assert.Equal(active ? (true, true, "120/150", "0/100") : (false, false, string.Empty, string.Empty),
            (counter.coopTokenNode!.ActiveSelf, counter.campaignTokenNode!.ActiveSelf, counter.countCoopTokenTxt!.text, counter.countCampaignTokenTxt!.text));
    }
}
