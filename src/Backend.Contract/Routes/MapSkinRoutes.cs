namespace Backend.Contract.Routes;

/// <summary>The mapskin calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class MapSkinRoutes
{
    /// <summary>GET.</summary>
    public const string MapSkinShop = "map-skin/shop";

    /// <summary>GET.</summary>
    public const string MapSkinInventory = "map-skin/inventory";

    /// <summary>GET.</summary>
    public const string MapSkinEquipped = "map-skin/equipped";

    /// <summary>GET.</summary>
    public const string MapSkinConfig = "map-skin/config";

    /// <summary>GET.</summary>
    public const string MapSkinCheck = "map-skin/check/{id}";

    /// <summary>GET.</summary>
    public const string MapSkinValidate = "map-skin/validate/{id}";

    /// <summary>POST.</summary>
    public const string BuyMapSkin = "map-skin/buy";

    /// <summary>POST.</summary>
    public const string EquipMapSkin = "map-skin/equip";

    /// <summary>GET.</summary>
    public const string MapSkinUser = "map-skin/user";

    /// <summary>GET.</summary>
    public const string MapSkinItems = "map-skin/items";

    /// <summary>POST.</summary>
    public const string BuyMapSkinItem = "map-skin/items/buy";
}
