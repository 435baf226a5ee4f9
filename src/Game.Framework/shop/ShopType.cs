namespace kolra.shop;

/// <summary>How a shop draws its offer: a list of random items, or one item per slot.</summary>
public enum ShopType
{
    List = 0,
    Slot = 1,
}
