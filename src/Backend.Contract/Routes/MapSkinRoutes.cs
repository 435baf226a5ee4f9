namespace Backend.Contract.Routes;

/// <summary>The mapskin calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class MapSkinRoutes
{
    [Get]
    public const string MapSkinShop = "map-skin/shop";

    [Get]
    public const string MapSkinInventory = "map-skin/inventory";

    [Get]
    public const string MapSkinEquipped = "map-skin/equipped";

    [Get]
    public const string MapSkinConfig = "map-skin/config";

    [Get]
    public const string MapSkinCheck = "map-skin/check/{id}";

    [Get]
    public const string MapSkinValidate = "map-skin/validate/{id}";

    [Post]
    public const string BuyMapSkin = "map-skin/buy";

    [Post]
    public const string EquipMapSkin = "map-skin/equip";

    [Get]
    public const string MapSkinUser = "map-skin/user";

    [Get]
    public const string MapSkinItems = "map-skin/items";

    [Post]
    public const string BuyMapSkinItem = "map-skin/items/buy";
}
