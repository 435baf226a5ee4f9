using Engine.Platform;
using game.core;
using game.lobby.popups;
using kolra.iap;

namespace game.shop.store;

/// <summary>
/// Turns the purchase manager's callbacks into the shop's store purchase messages while it is enabled: the buying
/// spinner shows when a purchase begins and hides when it completes or fails. Each message carries the purchase's
/// outcome: a completion is described by its receipt's payload (the pending purchase when the receipt carries none),
/// a failure by the purchase that began for the same product (else the pending one).
/// </summary>
public sealed class ShopIAPHandle : BaseIAPPurchaseHandler
{
    private StorePurchaseOutcome? _began;

    public override void OnPurchaseBegin()
    {
        LoadingBuyPopup.Show();
        var (kind, item) = PurchasePayload.Pending();
        _began = new StorePurchaseOutcome(IAPManager.Ins.processingPackage?.AvailableProductId ?? string.Empty, kind, item);
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseBegan, _began);
    }

    public override void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase)
    {
        LoadingBuyPopup.HideInstance();
        var (kind, item) = PurchasePayload.Parse(purchase.Receipt) ?? PurchasePayload.Pending();
        _began = null;
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseCompleted, new StorePurchaseOutcome(product.Id, kind, item, purchase.TransactionId));
    }

    public override void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason)
    {
        LoadingBuyPopup.HideInstance();
        var began = _began is { } known && (known.ProductId == product.Id || known.ProductId.Length == 0) ? known : null;
        var (kind, item) = began is null ? PurchasePayload.Pending() : (began.Kind, began.ItemId);
        _began = null;
        StorePurchaseMessages.Publish(ShopMessages.IAPPurchaseFailed, new StorePurchaseOutcome(product.Id, kind, item, Failure: reason));
    }
}
