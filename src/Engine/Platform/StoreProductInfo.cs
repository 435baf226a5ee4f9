namespace Engine.Platform;

/// <summary>A product of the store's catalogue: its id, title and price as the store shows it.</summary>
public sealed record StoreProductInfo(string ProductId, string Title, string Price);
