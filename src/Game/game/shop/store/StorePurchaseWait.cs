using game.core;
using kolra.iap;
using kolra.ui.meta.iap;

namespace game.shop.store;

/// <summary>
/// A shop view's wait for its own store purchase: it starts the purchase of the package as the kind and item, and
/// from then until the purchase ends hears only the purchase messages of that kind and item. A start the purchase
/// manager refuses (one under way, no package, a product the store does not sell) shows the failure at once and
/// leaves nothing waiting; a failed purchase shows the failure, ends the wait and runs <paramref name="onFailed"/>.
/// A purchase started from a package view raises the view's <see cref="UIIAPPackage.onPerformPurchase"/> once it started.
/// </summary>
public sealed class StorePurchaseWait(Action onCompleted, Action? onFailed = null)
{
    private (PurchaseKind Kind, string Item)? _waiting;

    /// <summary>Starts the purchase of the view's package as <see cref="Start(InStorePackage?, PurchaseKind, string, Action)"/> does, then tells the view.</summary>
    public void Start(UIIAPPackage? view, PurchaseKind kind, string itemId, Action setPending)
    {
        if (Start(view?.InStorePackage, kind, itemId, setPending))
        {
            view!.PerformPurchase();
        }
    }

    /// <summary>
    /// Starts the purchase; <paramref name="setPending"/> makes the kind and item the pending purchase just before it
    /// starts. Whether it started.
    /// </summary>
    public bool Start(InStorePackage? package, PurchaseKind kind, string itemId, Action setPending)
    {
        if (IAPManager.Ins.purchaseInProgress || package is null)
        {
            ShopDialogs.Failure();
            onFailed?.Invoke();
            return false;
        }
        Stop();
        _waiting = (kind, itemId);
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseCompleted, OnCompleted);
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseFailed, OnFailed);
        GameGlobals.PendingPurchaseKind = kind;
        setPending();
        if (!IAPManager.Ins.DoPurchase(package))
        {
            Stop();
            ShopDialogs.Failure();
            onFailed?.Invoke();
            return false;
        }
        return true;
    }

    /// <summary>Stops listening; nothing when no purchase is awaited.</summary>
    public void Stop()
    {
        if (_waiting is null)
        {
            return;
        }
        _waiting = null;
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseCompleted, OnCompleted);
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseFailed, OnFailed);
    }

    private bool Mine(StorePurchaseOutcome outcome) => _waiting is { } waiting && outcome.Concerns(waiting.Kind, waiting.Item);

    private void OnCompleted(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            onCompleted();
        }
    }

    private void OnFailed(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            ShopDialogs.Failure();
            Stop();
            onFailed?.Invoke();
        }
    }
}
