/*
 * Joins the manager's listeners on enable and leaves them on disable, so overrides of either must
 * call the base.
 */
using Engine;
using Engine.Platform;

namespace kolra.iap;

/// <summary>A screen component that follows the purchase manager's purchases while it is enabled.</summary>
public abstract class BaseIAPPurchaseHandler : Component, IPurchaseListener
{
    public abstract void OnPurchaseBegin();

    public abstract void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason);

    /// <summary>
    /// The manager clears purchaseInProgress only after this returns, so a purchase started here is
    /// refused while that flag is set.
    /// </summary>
    public abstract void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase);

    public virtual void OnRestorePurchaseBegin()
    {
    }

    public virtual void OnRestorePurchaseFailed()
    {
    }

    /// <summary>
    /// The count includes consumables and subscriptions, which a restore counts without processing.
    /// </summary>
    public virtual void OnRestorePurchaseSuccess(int restoredTransactionCount)
    {
    }

    protected override void OnEnable() => IAPManager.Ins.AddListener(this);

    protected override void OnDisable() => IAPManager.Ins.RemoveListener(this);
}
