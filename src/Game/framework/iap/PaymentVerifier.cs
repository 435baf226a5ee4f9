using Engine.Platform;

namespace kolra;

/// <summary>
/// Verifies a purchase the store delivered before its package is granted. <see cref="Verify"/> ends by calling
/// exactly one of its two callbacks.
/// </summary>
public abstract class PaymentVerifier
{
    public abstract void Verify(PurchasedProduct purchasedProduct, Action<PurchaseProcessingResult> onSuccessed,
        Action<PurchaseFailureReason> onFailed);
}
