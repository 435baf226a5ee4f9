/*
 * Drives purchases and restores through the local store's sheet and checks the results in the
 * listener, the user's store and the backend's account. The constructor logs in before it creates
 * the hero account, then sets the verifier that has the game service check payments. `Buy` and
 * `Answered` count completions on the shared listener, so it has to be added to a manager before
 * either helper is used with it. Time moves only when a test advances the manual clock.
 */
using Engine.Platform;
using game.core;
using Game.Tests.Framework;
using Game.Tests.Services;
using game_service;
using kolra.iap;
using LocalServices.Backend;
using static Game.Tests.Purchases.StoreFixture;

namespace Game.Tests.Purchases;

/// <summary>
/// Restoring purchases and subscriptions against the local store over loopback, verified by the backend: a restore
/// delivers the player's non-consumable and subscription again and grants nothing twice; a subscription runs for its
/// period on the services' clock.
/// </summary>
[ServicesHost]
public sealed class RestorePurchaseTests : IDisposable
{
    private static readonly DateTimeOffset s_start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(s_start);
    private readonly StoreFixture _store;
    private readonly HeroAccount _player;
    private readonly RecordingPurchaseListener _listener = new();

    public RestorePurchaseTests()
    {
        _store = new StoreFixture(remoteData: true, clock: _clock);
        _store.Backend.Login();
        _player = new HeroAccount(_store.Backend);
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
    }

    public void Dispose()
    {
        _player.Dispose();
        _store.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restore_delivers_the_non_consumable_and_the_subscription_again_and_grants_nothing_twice(bool anotherDevice)
    {
        var manager = _store.Start();
        manager.AddListener(_listener);
        var pass = Buy(manager, PremiumPass, PurchaseKind.UserPremium);
        Buy(manager, GoldClub, PurchaseKind.ItemCurrency);
        Buy(manager, GoldPack, PurchaseKind.ShopIGC);
        var granted = _player.Snapshot();
        var purchases = UserStore.Ins.TotalBuy;
        if (anotherDevice)
        {
            // Forgetting the processed transactions makes this player look like one on a new
            // device, where the restored purchases arrive as unknown ones.
            UserStore.Ins.processedTransactions.Clear();
        }

        // On the same device `pass` is already processed, so the restore's end decides the wait;
        // on another device the pass must also be processed again.
        _store.Until(manager.RestoreTransaction, () => _listener.Restores.Count == 1 && UserStore.Ins.HasProcessed(pass));
        // Waits until no transaction is open, so a late confirmation cannot change the balances
        // after they are compared.
        _store.SettleStore();

        // Three products were bought but two come back, since the gold pack is a consumable. On
        // another device the purchase total still rises by one, not two.
        Assert.Equal([2], _listener.Restores);
        Assert.Equal(granted, _player.Snapshot());
        Assert.Equal(purchases + (anotherDevice ? 1 : 0), UserStore.Ins.TotalBuy);
        Assert.True(_player.Service.Documents.Player<LocalServices.Backend.State.LevelRewardState>(_player.UserId).Premium);
    }

    [Fact]
    public void A_subscription_runs_for_its_period_on_the_services_clock_and_is_sold_again_once_it_ran_out()
    {
        var manager = _store.Start();
        manager.AddListener(_listener);
        var gold = _player.Balance(BackendLedger.Igc);
        Buy(manager, GoldClub, PurchaseKind.ItemCurrency);
        var running = manager.GetSubscriptionInfo("gold_club");
        _clock.Advance(TimeSpan.FromDays(29));
        // `Answered` needs a shown sheet, so it runs only if `DoPurchase` returned true. The check
        // holds whether the manager refuses at once or the store completes nothing.
        Assert.False(manager.DoPurchase(Package(GoldClub)) && Answered(manager), "a running subscription is not sold again");

        // This makes exactly 30 days since the purchase. The subscription already counts as ended
        // at that instant, with zero time remaining, and buying again here moves the end to day
        // 60.
        _clock.Advance(TimeSpan.FromDays(1));
        var restarted = _store.Start(new IAPManager());
        var ranOut = restarted.GetSubscriptionInfo("gold_club");
        restarted.AddListener(_listener);
        Buy(restarted, GoldClub, PurchaseKind.ItemCurrency);

        Assert.Equal((true, s_start.AddDays(30), TimeSpan.FromDays(30)), (running!.IsSubscribed, running.ExpireDate, running.RemainingTime));
        Assert.Equal((false, TimeSpan.Zero), (ranOut!.IsSubscribed, ranOut.RemainingTime));
        Assert.Equal(s_start.AddDays(60), restarted.GetSubscriptionInfo("gold_club")!.ExpireDate);
        Assert.Equal(gold + 2 * 3000, _player.Balance(BackendLedger.Igc));
    }

    [Fact]
    public void A_restore_the_store_cannot_answer_fails_and_one_before_the_store_is_up_does_nothing()
    {
        var manager = new IAPManager();
        manager.AddListener(_listener);
        // The store is not up yet, so this call must not reach the listener; otherwise `Restores`
        // would hold more than the single failure expected below.
        manager.RestoreTransaction();
        Assert.False(manager.PurchaseRestoring);
        _store.Start(manager);

        _store.Until(() =>
        {
            // Signing out after the store has started is what makes the restore fail. The listener
            // records null for that, which differs from a restore that succeeded with a count of
            // 0.
            CloudBackend.Auth.SignOut();
            manager.RestoreTransaction();
        }, () => _listener.Restores.Count == 1);

        Assert.Equal([null], _listener.Restores);
        Assert.False(manager.PurchaseRestoring);
    }

    /// <summary>Buys the package as the kind through the store's sheet; the transaction's id.</summary>
    private string Buy(IAPManager manager, int packageId, PurchaseKind kind)
    {
        // Both values are set before the purchase begins, so they are in place when the flow needs
        // them.
        GameGlobals.PendingPurchaseKind = kind;
        GameGlobals.PendingCurrencyItemId = "gold-club";
        var completed = _listener.Completed.Count;
        Assert.True(manager.DoPurchase(Package(packageId)));
        _store.Answer(StoreSheetAnswer.Buy, manager);
        Assert.Equal(completed + 1, _listener.Completed.Count);
        return _listener.Completed[^1];
    }

    /// <summary>Buys on the shown sheet; whether the purchase completed.</summary>
    private bool Answered(IAPManager manager)
    {
        var completed = _listener.Completed.Count;
        _store.Answer(StoreSheetAnswer.Buy, manager);
        return _listener.Completed.Count > completed;
    }
}
