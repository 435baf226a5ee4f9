namespace Engine.Platform;

/// <summary>A purchase the store delivered: the catalogue product, the store's transaction id and its receipt as the store gives it.</summary>
public sealed record PurchasedProduct(string ProductId, string TransactionId, string Receipt);
