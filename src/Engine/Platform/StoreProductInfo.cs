namespace Engine.Platform;

/// <summary>
/// A product of the store's catalogue: its id, title and price as the store shows it, and its type (0 consumable, 1
/// non-consumable, 2 subscription).
/// </summary>
public sealed record StoreProductInfo(string ProductId, string Title, string Price, int Type = 0);
