namespace kolra.iap;

/// <summary>A product the purchase service sells: its id, type, title and the localized price text the store shows.</summary>
public sealed record IAPProduct(string Id, IAPProductType Type, string Title, string PriceText);
