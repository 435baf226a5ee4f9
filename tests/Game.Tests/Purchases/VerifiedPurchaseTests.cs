/*
 * Runs store purchases through the backend verifier and the cloud verifier, then compares the
 * backend's gold, the game's own balance and the game's purchase records. The constructor signs in
 * and sets the static verifier and pending purchase kind, which single tests replace later. Where
 * a test needs the receipt itself, it buys through PlatformStore directly and then verifies it by
 * hand, delivers it to the manager, or alters it with Edited or WithSignatureOf. Balances are
 * compared as differences from a value read earlier in the same test.
 */
using System.Text.Json.Nodes;
using Engine.Platform;
using game.core;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra.iap;
using LocalServices.Backend;
using static Game.Tests.Purchases.StoreFixture;

namespace Game.Tests.Purchases;

/// <summary>
/// Store purchases verified online over loopback: by the backend, which alone grants, and by the cloud's verification
/// function, after which the game grants. Cut short at any step, the next start ends with one grant and one record.
/// </summary>
[ServicesHost]
public sealed class VerifiedPurchaseTests : IDisposable
{
    /// <summary>
    /// The rise in the backend's gold expected from one first purchase of the gold pack.
    /// </summary>
    private const int FirstGoldPackGrant = 2000;

    private readonly StoreFixture _store = new(remoteData: true);
    private readonly HeroAccount _player;

    public VerifiedPurchaseTests()
    {
        _store.Backend.Login();
        _player = new HeroAccount(_store.Backend);
        // Static, so it applies to each manager a test starts; the cloud test swaps it before
        // starting its own.
        IAPPackageProcess.paymentVerifier = new GameServicePaymentVerifier();
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
    }

    public void Dispose()
    {
        _player.Dispose();
        _store.Dispose();
    }

    /// <summary>
    /// Read from the backend on each access, which is why tests copy it into a local before they
    /// act.
    /// </summary>
    private int BackendGold => _player.Balance(BackendLedger.Igc);

    /// <summary>
    /// How far a purchase got before the game stopped. The stages build on each other: the second
    /// adds the backend's verification to the charge, and the third adds the game's own record to
    /// both.
    /// </summary>
    public enum Cut
    {
        AfterTheCharge,
        AfterTheBackendGrant,
        AfterTheLocalRecord,
    }

    [Theory]
    [InlineData(Cut.AfterTheCharge)]
    [InlineData(Cut.AfterTheBackendGrant)]
    [InlineData(Cut.AfterTheLocalRecord)]
    public void A_purchase_cut_short_ends_at_the_next_start_with_one_grant_one_record_and_the_transaction_finished(Cut cut)
    {
        var gold = BackendGold;
        // Bought past the manager, so the charge exists while nothing has been verified or
        // recorded yet.
        var bought = _store.Backend.Run(() => PlatformStore.PurchaseAsync("igc_small", PurchasePayload.Write()));
        if (cut != Cut.AfterTheCharge)
        {
            Assert.True(Verify(bought));
        }
        if (cut == Cut.AfterTheLocalRecord)
        {
            // Writes the game's record under the transaction id, while the store's transaction is
            // left for the next start to finish.
            UserStore.Ins.UpdateBuyPackage(Package(GoldPack), bought.TransactionId);
        }
        // Overwrites the pending purchase with a different one. Recovery must still book the gold
        // pack, so it cannot go by these globals.
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopHero;
        GameGlobals.PendingHeroId = "someone-else";

        // A fresh manager plays the next start of the game and finds the interrupted purchase.
        _store.Start(new IAPManager());
        _store.SettleStore();

        // The baseline was read before the charge, so the total is the same for all three cuts:
        // either the start brings the 2000 or Verify already has, and a second grant would
        // overshoot.
        Assert.Equal(gold + FirstGoldPackGrant, BackendGold);
        Assert.Equal((1, 1), (UserStore.Ins.TotalBuy, Package(GoldPack).purchaseCount));
        Assert.Contains(bought.TransactionId, UserStore.Ins.processedTransactions);
        Assert.Empty(_store.OpenTransactions());
    }

    [Fact]
    public void A_purchase_the_backend_verifies_is_granted_by_the_backend_alone_and_recorded_by_the_game()
    {
        var gold = BackendGold;
        var manager = _store.Start();

        manager.DoPurchase(Package(GoldPack));
        _store.Answer(StoreSheetAnswer.Buy);

        Assert.Equal(gold + FirstGoldPackGrant, BackendGold);
        // The backend grants alone, so the game's balance must match it; a local grant on top
        // would leave the two apart.
        Assert.Equal(BackendGold, IGC.Value);
        Assert.Equal(1, Package(GoldPack).purchaseCount);
    }

    /// <summary>
    /// Names the arms of the switch in the test below; "signature" is the one that falls through to
    /// the default arm.
    /// </summary>
    public static TheoryData<string> Forgeries => ["product", "payload", "signature"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_receipt_grants_and_records_nothing_and_stays_open(string forged)
    {
        var gold = BackendGold;
        var manager = _store.Start();
        var listener = new RecordingPurchaseListener();
        manager.AddListener(listener);
        var bought = _store.Backend.Run(() => PlatformStore.PurchaseAsync("igc_small", PurchasePayload.Write()));
        // A second genuine purchase, whose signature belongs to a different receipt and serves the
        // "signature" case.
        var other = _store.Backend.Run(() => PlatformStore.PurchaseAsync("igc_large", PurchasePayload.Write()));
        // The "product" case changes the id in the signed payload and on the purchase alike, so
        // the two agree and only the signature no longer fits. The "payload" case alters what is
        // to be granted, and the last keeps the payload but carries the other purchase's
        // signature.
        var delivered = forged switch
        {
            "product" => Edited(bought, "productId", "igc_large") with { ProductId = "igc_large" },
            "payload" => Edited(bought, "developerPayload", "ShopHero:premium-1040"),
            _ => bought with { Receipt = WithSignatureOf(bought, other) },
        };

        var product = new IAPProduct(delivered.ProductId, IAPProductType.Consumable, delivered.ProductId, "$1");
        // Waits for either outcome, so an accepted forgery fails at the next assertion rather than
        // in the wait.
        _store.Until(() => manager.OnStoreTransaction(product, delivered), () => listener.Failures.Count + listener.Completed.Count > 0);
        Assert.Empty(listener.Completed);
        _store.SettleStore(2);

        // Compares the whole list, so one failure with this reason is required even after the
        // store has settled.
        Assert.Equal([PurchaseFailureReason.PurchasingUnavailable], listener.Failures);
        Assert.Equal(gold, BackendGold);
        Assert.Equal(0, UserStore.Ins.TotalBuy);
    }

    [Fact]
    public void A_replayed_receipt_on_another_device_of_the_account_grants_nothing_more()
    {
        var manager = _store.Start();
        manager.DoPurchase(Package(GoldPack));
        _store.Answer(StoreSheetAnswer.Buy);
        var gold = BackendGold;
        var first = _store.Backend.Run(() => PlatformStore.PurchaseAsync("igc_medium", PurchasePayload.Write()));
        Assert.True(Verify(first));
        var afterFirst = BackendGold;

        // Forgetting the processed transactions makes this game look like a device that never saw
        // the purchase. Otherwise the id could already be known and the wait below would prove
        // nothing.
        UserStore.Ins.processedTransactions.Clear();
        _store.Until(() => manager.OnStoreTransaction(manager.GetProduct("igc_medium")!, first), () => UserStore.Ins.HasProcessed(first.TransactionId));

        // Shows that the first verification did pay, which gives the unchanged balance on the next
        // line its meaning.
        Assert.True(afterFirst > gold);
        Assert.Equal(afterFirst, BackendGold);
    }

    [Fact]
    public void The_cloud_verification_lets_the_game_grant_and_refuses_a_forged_receipt()
    {
        IAPPackageProcess.paymentVerifier = new CloudFunctionVerifier();
        var gold = BackendGold;
        var manager = _store.Start();
        var local = IGC.Value;

        manager.DoPurchase(Package(GoldPack));
        _store.Answer(StoreSheetAnswer.Buy);
        // A real igc_large purchase relabelled as igc_small in both the payload and the property,
        // with the old signature kept.
        var forged = Edited(_store.Backend.Run(() => PlatformStore.PurchaseAsync("igc_large", "x")), "productId", "igc_small") with { ProductId = "igc_small" };
        var failures = 0;
        _store.Until(() => IAPPackageProcess.ProcessPurchase(forged, manager.GetProduct("igc_small")!, null, static _ => { }, _ => failures++),
            () => failures == 1);

        // The reverse of the backend path: the game's balance rises by 2000 while the backend's
        // stays put, and only the genuine purchase is recorded.
        Assert.Equal(local + 2000, IGC.Value);
        Assert.Equal(gold, BackendGold);
        Assert.Equal(1, UserStore.Ins.TotalBuy);
    }

    /// <summary>The purchase with one field of its signed payload changed and the signature kept.</summary>
    private static PurchasedProduct Edited(PurchasedProduct purchase, string field, string value)
    {
        // The receipt is JSON whose payload member is a string holding JSON again, so it is parsed
        // twice and written back as a string. The signature member is not touched and still
        // belongs to the old text.
        var receipt = JsonNode.Parse(purchase.Receipt)!.AsObject();
        var payload = JsonNode.Parse(receipt["payload"]!.GetValue<string>())!.AsObject();
        payload[field] = value;
        receipt["payload"] = payload.ToJsonString();
        return purchase with { Receipt = receipt.ToJsonString() };
    }

    /// <summary>
    /// The counterpart of Edited: the payload stays as bought and only the signature is exchanged.
    /// </summary>
    private static string WithSignatureOf(PurchasedProduct purchase, PurchasedProduct other)
    {
        var receipt = JsonNode.Parse(purchase.Receipt)!.AsObject();
        receipt["signature"] = JsonNode.Parse(other.Receipt)!["signature"]!.GetValue<string>();
        return receipt.ToJsonString();
    }

    /// <summary>Has the backend verify the purchase and tells whether it succeeded.</summary>
    private bool Verify(PurchasedProduct purchase) => BackendVerification.Verify(_store.Backend, purchase);
}
