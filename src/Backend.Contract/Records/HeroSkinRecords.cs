namespace Backend.Contract.Records;

public sealed class InventoryHeroSkinResult : GameServiceResult
{
    public List<InventoryHeroSkinData>? data;
}

/// <summary>One hero skin the player owns.</summary>
public sealed class InventoryHeroSkinData
{
    public string _id = string.Empty;
    public int heroSkinID;
    public int heroId;
    public string userID = string.Empty;

    /// <summary>1 when the skin is the one equipped on its hero.</summary>
    public int ingameStatus;
}

public sealed class ShopHeroSkinResult : GameServiceResult
{
    public List<ShopHeroSkinData>? data;
}

/// <summary>One offer of a hero skin.</summary>
public sealed class ShopHeroSkinData
{
    public string _id = string.Empty;
    public int heroSkinID;
    public int heroId;
    public int price;

    /// <summary>A price currency code.</summary>
    public int currency;
}

/// <summary>The skin offers of one hero as the last read for that hero answered.</summary>
public sealed class ShopSkinDataList
{
    public int heroId;
    public List<ShopHeroSkinData> skins = [];
}

public sealed class ShopHeroSkinConfigResult : GameServiceResult
{
    public List<ShopHeroSkinConfig>? data;
}

/// <summary>Display data of one hero skin.</summary>
public sealed class ShopHeroSkinConfig
{
    public string _id = string.Empty;
    public int heroSkinID;
    public int heroId;
    public string img = string.Empty;
    public string name = string.Empty;
    public int rarity;
}
