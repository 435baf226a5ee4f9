/*
 * Carries the cause from store service or payment verifier to failure callbacks.
 */
namespace kolra.iap;

/// <summary>Why a store purchase failed.</summary>
public enum PurchaseFailureReason
{
    /// <summary>
    /// LocalStoreService also reports this when the store refuses a confirmed purchase.
    /// </summary>
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
