using Engine.Platform;

namespace kolra.iap;

/// <summary>
/// The platform's in-app purchase service: started with the product ids to sell, it answers its listener; it sells a
/// product with the game's developer payload, finishes a transaction the game confirms, restores the player's
/// non-consumables and subscriptions, and keeps the last receipt of each product it delivered.
/// </summary>
public interface IStoreService
{
    /// <summary>The user-interface mode of the service's simulated store.</summary>
    FakeStoreMode FakeStoreMode { get; set; }

    /// <summary>Whether the platform's service can be reached at all.</summary>
    bool IsAvailable { get; }

    void Initialize(IReadOnlyList<(string productId, IAPProductType type)> products, IStoreListener listener);

    void Purchase(IAPProduct product, string developerPayload);

    void ConfirmPendingPurchase(PurchasedProduct purchase);

    /// <summary>Whether the service restores purchases.</summary>
    bool CanRestore { get; }

    /// <summary>The store's clock as of its last answer.</summary>
    DateTimeOffset StoreTime { get; }

    /// <summary>
    /// Delivers again, through the listener's <see cref="IStoreListener.OnStoreTransaction"/>, every purchase the store
    /// restores, then tells the listener the restore's end.
    /// </summary>
    void RestoreTransactions();

    /// <summary>The last purchase of the product the service delivered or restored; none when it holds none.</summary>
    PurchasedProduct? ReceiptOf(string productId);
}
