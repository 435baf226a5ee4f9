namespace Backend.Contract.Records;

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

public sealed class ShopSkinConfigResult : GameServiceResult
{
    public List<ShopMapSkinConfig>? data;
}

/// <summary>The answer of a skin purchase: the player's balances after it.</summary>
public sealed class ShopSkinBuyResult : GameServiceResult
{
    public CurrencyInfo price = new();
}

public sealed class MapSkinResult : GameServiceResult
{
    public List<MapSkinData>? data;
}

/// <summary>One map skin with the player's flags: <see cref="isActive"/> when owned, <see cref="ingameStatus"/> 1 when in use.</summary>
public sealed class MapSkinData
{
    public string _id = string.Empty;
    public int mapSkinID;
    public bool isActive;
    public int ingameStatus;
}

public sealed class MapSkinBuyResult : GameServiceResult
{
    public List<MapSkinBuyData> data = [];
}

/// <summary>One sale entry of one map skin; a store-paid entry names its store package.</summary>
public sealed class MapSkinBuyData
{
    public string _id = string.Empty;
    public string packageID = string.Empty;
    public int mapSkinID;
    public int price;

    /// <summary>A price currency code.</summary>
    public int currency;
}
