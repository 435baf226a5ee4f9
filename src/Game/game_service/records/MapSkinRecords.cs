namespace game_service;

public sealed class ShopSkinResult : GameServiceResult
{
    public List<ShopMapSkinData>? data;
}

/// <summary>One map skin of the shop list.</summary>
public sealed class ShopMapSkinData
{
    public string _id = string.Empty;
    public int mapSkinID;
    public int price;

    /// <summary>A price currency code.</summary>
    public int currency;
}

public sealed class InventorySkinResult : GameServiceResult
{
    public List<InventoryMapSkinData>? data;
}

/// <summary>One map skin the player owns.</summary>
public sealed class InventoryMapSkinData
{
    public string _id = string.Empty;
    public int mapSkinID;
    public string userID = string.Empty;

    /// <summary>1 when the skin is the one in use.</summary>
    public int ingameStatus;
}

/// <summary>Display data of one map skin.</summary>
public sealed class ShopMapSkinConfig
{
    public string _id = string.Empty;
    public int mapSkinID;
    public string img = string.Empty;
    public string name = string.Empty;
    public int rarity;
}

public sealed class MapSkinConfigResult : GameServiceResult
{
    public List<ShopMapSkinConfig>? data;
}
