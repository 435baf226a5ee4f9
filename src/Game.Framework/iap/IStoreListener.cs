using Engine.Platform;

namespace kolra.iap;

/// <summary>
/// What the purchase service tells the game: set-up done or failed, a transaction to process, a purchase that failed,
/// the end of a restore.
/// </summary>
public interface IStoreListener
{
    void OnStoreSetupFailed(string reason);

    /// <summary>A completed transaction; answered complete (the service may finish it) or pending (it is kept and delivered again).</summary>
    PurchaseProcessingResult OnStoreTransaction(IAPProduct product, PurchasedProduct purchase);

    void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason);

    void OnStoreReady(IReadOnlyList<IAPProduct> products);

    void OnTransactionsRestored(bool success);
}
