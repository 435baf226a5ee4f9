using Engine.Platform;

namespace kolra.iap;

/// <summary>
/// Verifies a purchase the store delivered before its package is granted. <see cref="Verify"/> ends by calling
/// exactly one of its two callbacks.
/// </summary>
public abstract class PaymentVerifier
{
    /// <summary>The verifying server itself grants what a verified purchase gives, so the game only records it.</summary>
    public virtual bool GrantsOnServer => false;

    public abstract void Verify(PurchasedProduct purchasedProduct, Action<PurchaseProcessingResult> onSuccessed,
        Action<PurchaseFailureReason> onFailed);
}
