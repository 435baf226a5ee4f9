namespace Engine.Platform;

/// <summary>What a restore delivers again, with the store's clock when it answered.</summary>
public sealed record OwnedPurchases(List<PurchasedProduct> Purchases, DateTimeOffset StoreTime);
