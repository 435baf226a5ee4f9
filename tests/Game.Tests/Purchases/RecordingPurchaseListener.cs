using Engine.Platform;
using kolra.iap;

namespace Game.Tests.Purchases;

/// <summary>
/// A purchase listener that records the failures, completions and restore ends (the count restored, or none for a
/// failed restore) the purchase manager reports.
/// </summary>
internal sealed class RecordingPurchaseListener : IPurchaseListener
{
    public List<PurchaseFailureReason> Failures { get; } = [];

    public List<string> Completed { get; } = [];

    public List<int?> Restores { get; } = [];

    public void OnPurchaseBegin()
    {
    }

    public void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason) => Failures.Add(reason);

    /// <summary>Runs after each completion is recorded.</summary>
    public Action? AfterCompleted { get; set; }

    public void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase)
    {
        Completed.Add(purchase.TransactionId);
        AfterCompleted?.Invoke();
    }

    public void OnRestorePurchaseBegin()
    {
    }

    public void OnRestorePurchaseFailed() => Restores.Add(null);

    public void OnRestorePurchaseSuccess(int restoredTransactionCount) => Restores.Add(restoredTransactionCount);
}
