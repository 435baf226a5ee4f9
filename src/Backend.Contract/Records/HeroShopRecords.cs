namespace Backend.Contract.Records;

/// <summary>The flash sale's banner image key and its period as date texts.</summary>
public sealed class FlashSaleConfig
{
    public string banner = string.Empty;
    public string fromDate = string.Empty;
    public string toDate = string.Empty;
}

/// <summary>The player's ZEK after a rental.</summary>
public sealed class ShopRent : GameServiceResult
{
    public int zek;
}

/// <summary>The gold shop refreshes made and the player's gold after paying the refresh.</summary>
public sealed class RefeshIGCShopResult : GameServiceResult
{
    public int refeshIGCCount;
    public int igc;
}

/// <summary>The rental shop refreshes made and the player's gold after paying the refresh.</summary>
public sealed class RefeshRentShopResult : GameServiceResult
{
    public int refeshRentCount;
    public int igc;
}

/// <summary>The soul-stone shop refreshes made and the soul-stone price of the next one.</summary>
public sealed class RefeshIAPShopResult : GameServiceResult
{
    public int refeshIAPCount;
    public int price;
}

/// <summary>A hero shop's price list.</summary>
public sealed class HeroShopPriceResult : GameServiceResult
{
    public List<HeroShopPriceData> data = [];
}

/// <summary>
/// The price of a shop's heroes of one rarity (<see cref="gen"/>): <see cref="price"/> in the price currency, or
/// through the store package <see cref="packageID"/> when it is set.
/// </summary>
public sealed class HeroShopPriceData
{
    public string packageID = string.Empty;
    public string _id = string.Empty;
    public int shopCode;
    public int gen;
    public int price;
    public int currency;
}

/// <summary>The answer of a purchase verification; <see cref="igc"/> is the player's gold after a gold pack.</summary>
public sealed class ShopVerify : GameServiceResult
{
    public int igc;
}
