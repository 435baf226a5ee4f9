using Engine.Platform;

namespace kolra.iap;

/// <summary>Follows the purchases and restores the purchase manager runs.</summary>
public interface IPurchaseListener
{
    void OnPurchaseBegin();

    void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason);

    void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase);

    void OnRestorePurchaseBegin();

    void OnRestorePurchaseFailed();

    void OnRestorePurchaseSuccess(int restoredTransactionCount);
}
