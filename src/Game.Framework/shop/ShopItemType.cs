namespace kolra.shop;

/// <summary>What a shop item grants: nothing of its own, a currency, an item, a chest, or an item drawn from a random table.</summary>
public enum ShopItemType
{
    All = 0,
    Currency = 1,
    Item = 2,
    Chest = 3,
    Random = 4,
}
