using Engine.Platform;

namespace kolra.iap;

/// <summary>
/// The platform's in-app purchase service: started with the product ids to sell, it answers its listener; it sells a
/// product with the game's developer payload, and finishes a transaction the game confirms.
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
}
