namespace Backend.Contract.Records;

/// <summary>The store product ids of the in-game-currency packages whose purchase currently pays double.</summary>
public sealed class IGCX2Result : GameServiceResult
{
    public List<string> package = [];
}

/// <summary>The event bundles.</summary>
public sealed class BundleEventResult : GameServiceResult
{
    public List<BundleEventData> data = [];
}

/// <summary>One event bundle; sold out once a limit is set (not -1) and <see cref="buyCount"/> has reached it.</summary>
public sealed class BundleEventData
{
    public string _id = string.Empty;
    public int limitBuy;
    public int buyCount;
    public string eventDisplayName = string.Empty;
    public string eventName = string.Empty;
    public int tag;
    public string banner = string.Empty;
    public string fromDate = string.Empty;
    public string toDate = string.Empty;
    public string packageIAP = string.Empty;
}

public sealed class BundleEventDetailResult : GameServiceResult
{
    public BundleEventDetailData? data;
}

/// <summary>A bundle's contents and rewards: item kinds and their value texts, index for index.</summary>
public sealed class BundleEventDetailData
{
    public string _id = string.Empty;
    public string eventName = string.Empty;
    public List<int> contentID = [];
    public List<string> contentData = [];
    public List<int> rewardID = [];
    public List<string> rewardData = [];
    public List<int> currency = [];
}

/// <summary>The gold the day's reward granted.</summary>
public sealed class ClaimDailyIGCRewardResult : GameServiceResult
{
    public int igc;
}

/// <summary>The entries of the daily or the item shop, and the server's current day as date text.</summary>
public sealed class ShopDailyResult : GameServiceResult
{
    public List<ShopDailyData> data = [];
    public string currentDay = string.Empty;
}

/// <summary>
/// One shop entry: the item given, its price in a price currency (-1 without a price), and the purchases left today
/// (<see cref="countBuyDay"/>) of those allowed a day (<see cref="maxQuantityDay"/>).
/// </summary>
public sealed class ShopDailyData
{
    public string _id = string.Empty;
    public bool watch;
    public bool isActive;
    public string packageID = string.Empty;
    public int typePull;
    public int itemId;
    public string data = string.Empty;
    public int price;
    public int currency;
    public int maxQuantityDay;
    public int countBuyDay;
}

public sealed class ShopCurrencyResult : GameServiceResult
{
    public List<ShopCurrencyData> data = [];
}

/// <summary>One currency shop entry: an amount of gold (0) or soul stones (22) for its price.</summary>
public sealed class ShopCurrencyData
{
    public string packageID = string.Empty;
    public string _id = string.Empty;
    public int itemId;
    public int data;
    public int price;
    public int currency;
    public bool X2Value;
}

public sealed class OfferShopResult : GameServiceResult
{
    public List<OfferShopData> data = [];
}

/// <summary>
/// One offer: its rewards for its price; at most <see cref="maxQuantityDay"/> a day when above 0, with
/// <see cref="countBuyDay"/> left (-1 without a count). An offer with <see cref="randomOnActive"/> also gives an item
/// the backend draws once for the player's offer of the shop day; <see cref="rolled"/> holds it once drawn.
/// </summary>
public sealed class OfferShopData
{
    public string packageID = string.Empty;
    public string _id = string.Empty;
    public string offerName = string.Empty;
    public int currency;
    public int price;
    public List<ServerReward> reward = [];
    public string urlImg = string.Empty;
    public string fromDate = string.Empty;
    public string toDate = string.Empty;
    public bool isActive;
    public int maxQuantityDay;
    public int countBuyDay;
    public bool randomOnActive;
    public List<ServerReward> rolled = [];
}

/// <summary>The answer of a chest bought: what the backend drew from the chest's contents and granted, and the balances of the price's and the contents' kinds.</summary>
public sealed class ChestBuyResult : GameServiceResult
{
    public List<ServerReward> rewards = [];
    public List<GatchaBalance> balances = [];
}

/// <summary>The item drawn for the player's offer: the same one on every call of the shop day.</summary>
public sealed class OfferRollResult : GameServiceResult
{
    public ServerReward reward = new();
}
