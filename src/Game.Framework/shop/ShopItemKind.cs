namespace kolra.shop;

/// <summary>A list shop offers at most one item of kind <see cref="One"/> per refresh and fills the rest with <see cref="Many"/> items.</summary>
public enum ShopItemKind
{
    One = 0,
    Many = 1,
}
