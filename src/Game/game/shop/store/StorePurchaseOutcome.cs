using game.core;
using kolra.iap;

namespace game.shop.store;

/// <summary>
/// What one store purchase was for and how it ended: the store product, the purchase kind with the item id of that
/// kind (empty for a kind without one), the store's transaction once delivered, and the failure reason of a failed one.
/// </summary>
public sealed record StorePurchaseOutcome(string ProductId, PurchaseKind Kind, string ItemId, string? TransactionId = null,
    PurchaseFailureReason? Failure = null)
{
    /// <summary>Whether the purchase was the one of the kind for the item.</summary>
    public bool Concerns(PurchaseKind kind, string itemId) => Kind == kind && ItemId == itemId;
}
