namespace game.shop.store;

/// <summary>How a hero of the information popup is priced: through the store product, or for the gold price.</summary>
public sealed record IAPPackageEntry(bool isIAP, int price, string productId);
