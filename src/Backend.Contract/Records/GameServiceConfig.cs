namespace Backend.Contract.Records;

/// <summary>The backend's game configuration; read as it comes, without a result code.</summary>
public sealed class GameServiceConfig
{
    public int gameVersion;
    public int currentSeason;
    public List<int> igcPrice = [];
    public List<int> igcPackage = [];
    public RentList? rentPrice;

    /// <summary>Base price of a shop refresh; each counted refresh doubles it.</summary>
    public int refeshShopPrice;
    public string currentEvent = string.Empty;
    public string customEvent = string.Empty;
}

/// <summary>Hero rental prices in ZEK for 7, 14 and 30 days; entry i is the price for rarity value i (C 0, R 1, SR 2, SSR 3).</summary>
public sealed class RentList
{
    public List<int> d7 = [];
    public List<int> d14 = [];
    public List<int> d30 = [];
}
