/*
 * Drives purchases from start to finish on the device: a test starts the manager, asks for a
 * package or product id, answers the store's sheet and compares gold, purchase counts and the
 * transactions still open. DoPurchase only opens the sheet, so an answer has to follow before
 * anything is granted. Some tests go round the sheet and buy from the platform store directly, to
 * leave the manager a transaction it did not begin. Gold is compared as a difference from a
 * reading taken beforehand.
 */
using Game.Tests.Boot;
using kolra;
using kolra.iap;
using kolra.tracking;
using static Game.Tests.Purchases.StoreFixture;

namespace Game.Tests.Purchases;

/// <summary>
/// Store purchases granted on the device (no online verification) through the purchase manager and the local store's
/// sheet, on a hand-moved clock of the services and the game.
/// </summary>
[ServicesHost]
public sealed class LocalPurchaseTests : IDisposable
{
    /// <summary>
    /// Time stands still unless a test advances it. Field initialisers run before the constructor
    /// body, so the clock exists when the fixture receives it.
    /// </summary>
    private readonly Framework.ManualWallClock _clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StoreFixture _store;

    public LocalPurchaseTests() => _store = new StoreFixture(clock: _clock);

    public void Dispose() => _store.Dispose();

    [Fact]
    public void A_doubling_group_grants_twice_on_the_first_buy_then_once_and_twice_again_after_a_refresh()
    {
        var manager = _store.Start();
        var gained = new List<double>();
        for (var buy = 0; buy < 3; buy++)
        {
            // The refresh comes before the third buy, so the second shows the plain grant of 1000
            // and the third shows the doubling restored.
            if (buy == 2)
            {
                UserStore.Ins.RefreshGroup(UserStore.Ins.FindGroup(1)!);
            }
            var before = Gold;
            manager.DoPurchase(Package(GoldPack));
            _store.Answer(StoreSheetAnswer.Buy);
            gained.Add(Gold - before);
        }

        Assert.Equal([2000, 1000, 2000], gained);
        Assert.Empty(_store.OpenTransactions());
        Assert.Equal(3, UserStore.Ins.TotalBuy);
    }

    [Fact]
    public void A_purchase_answered_as_the_last_one_ends_waits_for_its_finish_and_is_bought()
    {
        var manager = _store.Start();
        var listener = new RecordingPurchaseListener();
        manager.AddListener(listener);
        // The next purchase is answered in the main thread's next turn, while the first one's finish is in flight.
        listener.AfterCompleted = () =>
        {
            // Without this check the second completion would start a third purchase.
            if (listener.Completed.Count == 1)
            {
                // Posting lets the completion callback return first, so the new purchase starts
                // from a later turn and not from inside the old one's callback.
                SynchronizationContext.Current!.Post(_ =>
                {
                    manager.DoPurchase(Package(GoldPack));
                    LocalStoreService.Sheet.BuyButton.Click();
                }, null);
            }
        };
        var gold = Gold;

        manager.DoPurchase(Package(GoldPack));
        // Failures count towards the two results as well, so a refused second purchase ends the
        // wait and is then reported by the assertion on failures. The manager must also be idle,
        // since completion is announced before the finish is through.
        _store.Until(LocalStoreService.Sheet.BuyButton.Click, () => listener.Completed.Count + listener.Failures.Count == 2 && !manager.purchaseInProgress);
        _store.SettleStore();

        Assert.Empty(listener.Failures);
        // 3000 is the doubled first grant of 2000 plus the plain second one of 1000.
        Assert.Equal((2, 3000d), (listener.Completed.Count, Gold - gold));
        Assert.Equal(2, UserStore.Ins.TotalBuy);
    }

    [Fact]
    public void Stock_one_runs_out_and_only_the_purchase_making_the_total_one_is_the_first()
    {
        // Recording is attached before the store starts, so no event of the two purchases can be
        // missed.
        var tracking = RecordingTracking.Attach();
        var manager = _store.Start();

        manager.DoPurchase(Package(StockedPack));
        _store.Answer(StoreSheetAnswer.Buy);
        manager.DoPurchase(Package(GoldPack));
        _store.Answer(StoreSheetAnswer.Buy);

        Assert.True(Package(StockedPack).OutStock);
        Assert.False(Package(StockedPack).Available);
        // Both purchases are the first of their own package, but only one brings the total to one,
        // so the event appears once.
        Assert.Equal(1, tracking.Events.Count(static name => name == TrackingConstants.kFirstIAPPurchase));
    }

    [Theory]
    [InlineData(StoreSheetAnswer.Cancel, PurchaseFailureReason.UserCancelled)]
    [InlineData(StoreSheetAnswer.Decline, PurchaseFailureReason.PaymentDeclined)]
    public void A_refused_sheet_charges_nothing_and_a_later_buy_by_id_processes_its_own_package(StoreSheetAnswer answer, PurchaseFailureReason reason)
    {
        GlobalConfig.Ins!.fakeStoreMode = FakeStoreMode.DeveloperUser;
        var manager = _store.Start();
        var listener = new RecordingPurchaseListener();
        manager.AddListener(listener);

        manager.DoPurchase(Package(PromotedPack));
        _store.Answer(answer);
        Assert.Empty(_store.OpenTransactions());
        // Gold is read after the refusal, so the 2000 below belongs to the second purchase alone.
        var gold = Gold;
        manager.DoPurchase("igc_small");
        _store.Answer(StoreSheetAnswer.Buy);

        Assert.Equal([reason], listener.Failures);
        Assert.Equal(2000, Gold - gold);
        // The refused package must not linger as the current one: the product id has to lead to
        // its own package, or the count would land on PromotedPack.
        Assert.Equal((1, 0), (Package(GoldPack).purchaseCount, Package(PromotedPack).purchaseCount));
    }

    [Fact]
    public void A_package_sells_its_promotion_product_while_the_promotion_runs_and_its_own_product_after_300_minutes()
    {
        // The refresh starts the promotion at the clock's present time, which makes the 300
        // minutes exact.
        UserStore.Ins.RefreshGroup(UserStore.Ins.FindGroup(1)!);
        var manager = _store.Start();
        var package = Package(PromotedPack);

        var during = package.AvailableProductId;
        manager.DoPurchase(package);
        // The product is read while the sheet is still open, to show what is really being sold and
        // not just what the package offers.
        var sold = LocalStoreService.Sheet.Product!.ProductId;
        _store.Answer(StoreSheetAnswer.Buy);
        _clock.Advance(TimeSpan.FromMinutes(299));
        var late = package.InPromotion;
        // At 299 minutes the promotion still runs; at exactly 300 it is over, so its end is
        // exclusive.
        _clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(("igc_medium_promo", "igc_medium_promo", true), (during, sold, late));
        Assert.Equal(("igc_medium", false), (package.AvailableProductId, package.InPromotion));
        Assert.Equal(1, package.purchaseCount);
    }

    [Fact]
    public void A_second_purchase_while_one_is_under_way_is_ignored()
    {
        var manager = _store.Start();
        // The sheet is left unanswered, which keeps this purchase under way while the next two
        // requests arrive, one by product id and one by package.
        manager.DoPurchase(Package(GoldPack));
        manager.DoPurchase("igc_large");
        manager.DoPurchase(Package(StockedPack));

        Assert.Equal("igc_small", LocalStoreService.Sheet.Product!.ProductId);
        _store.Answer(StoreSheetAnswer.Buy);
        Assert.Equal((1, 0), (Package(GoldPack).purchaseCount, Package(StockedPack).purchaseCount));
    }

    [Fact]
    public void A_by_amount_group_without_a_limit_offers_only_its_always_shown_packages()
    {
        Assert.Equal([AlwaysOffer], UserStore.Ins.FindActiveInGroup(2).Select(static package => package.DetailId));
    }

    [Fact]
    public void A_transaction_left_open_is_granted_and_recorded_before_the_store_reports_ready()
    {
        // Buying from the platform store before the manager starts leaves a paid transaction that
        // no one has finished.
        var bought = _store.Backend.Run(() => Engine.Platform.PlatformStore.PurchaseAsync("igc_small", "x"));
        var gold = Gold;
        // A count of -1 cannot come from a package, so it would reveal that the ready event never
        // came.
        var atReady = (count: -1, gained: 0.0);
        // The handler must be in place before Start, and it takes its values at the moment of the
        // event, which later settling cannot alter.
        IAPManager.Ins.onInitialized += () => atReady = (Package(GoldPack).purchaseCount, Gold - gold);

        _store.Start();
        _store.SettleStore();

        Assert.Equal((1, 2000.0), atReady);
        // The same numbers after settling show that the transaction was not granted a second time.
        Assert.Equal((1, 2000.0), (Package(GoldPack).purchaseCount, Gold - gold));
        Assert.Contains(bought.TransactionId, UserStore.Ins.processedTransactions);
    }

    [Fact]
    public void A_product_no_package_sells_stays_pending_with_the_store()
    {
        var manager = _store.Start();
        var listener = new RecordingPurchaseListener();
        manager.AddListener(listener);
        var bought = _store.Backend.Run(() => Engine.Platform.PlatformStore.PurchaseAsync("hero_premium", "x"));

        // The transaction is handed to the manager directly, with a product description made here
        // because no package supplies one.
        var result = manager.OnStoreTransaction(new IAPProduct("hero_premium", IAPProductType.Consumable, "Hero", "$1"), bought);
        _store.SettleStore(1);

        Assert.Equal(PurchaseProcessingResult.Pending, result);
        Assert.Equal([PurchaseFailureReason.ProductUnavailable], listener.Failures);
        // Pending leaves the transaction open, so the payment is not closed without a grant.
        Assert.Equal(bought.TransactionId, Assert.Single(_store.OpenTransactions()).TransactionId);
    }
}
