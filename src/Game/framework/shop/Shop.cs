using System.Globalization;
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// One configured shop in the player's hands: the items it offers, keyed by detail id, and the time of its next
/// renewal. It offers what it was made with: a refresh completes at once and changes nothing. It notifies the player's
/// shops under the decimal text of its id.
/// </summary>
public sealed class Shop
{
    public int shopId;
    public SynchronizableTime refreshTime = new();
    public Dictionary<int, ShopItem> shopItems = new();
    public bool refreshing;

    [JsonConstructor]
    public Shop()
    {
    }

    /// <summary>A shop with no items, due for its renewal now.</summary>
    public Shop(ShopDetail detail)
    {
        shopId = detail.id;
        refreshTime = new SynchronizableTime(detail.id);
    }

    [JsonIgnore]
    public ShopDetail? Detail => ShopAsset.Ins?.FindShop(shopId);

    [JsonIgnore]
    public bool RefreshEnabled => Detail?.refreshConfig.enabled ?? false;

    /// <summary>Renewal enabled, its time passed and no renewal running.</summary>
    [JsonIgnore]
    public bool CanRefresh => RefreshEnabled && refreshTime.DiffSeconds < 0 && !refreshing;

    /// <summary>Seconds to the next renewal; negative once it is due.</summary>
    [JsonIgnore]
    public double LastSeconds => refreshTime.DiffSeconds;

    [JsonIgnore]
    public List<ShopItem> ShopItems => shopItems.Values.ToList();

    /// <summary>An item with stock left (an unlimited one does not count) that costs nothing.</summary>
    [JsonIgnore]
    public bool HaveFreeItem => shopItems.Values.Any(static item => item.quantity >= 1 && item.Price is { value: 0 });

    [JsonIgnore]
    public string Scope => shopId.ToString(CultureInfo.InvariantCulture);

    public ShopItem? FindShopItem(int detailId) => shopItems.GetValueOrDefault(detailId);

    /// <summary>Stores the item under its detail id, in place of one with the same id, and follows its stock.</summary>
    public void Add(ShopItem item)
    {
        item.onUpdated = OnShopItemUpdated;
        shopItems[item.detailId] = item;
    }

    /// <summary>Follows the stock of every item again, after the items were loaded.</summary>
    public void OnLoad()
    {
        foreach (var item in shopItems.Values)
        {
            item.onUpdated = OnShopItemUpdated;
        }
    }

    public void OnShopItemUpdated(ShopItem item) => UserShop.Ins.OnShopItemUpdated(this, item);

    public void Notify() => UserShop.Ins.Notify(Scope);

    /// <summary>The renewal of the shop; it keeps the offer it was made with, so it completes at once and changes nothing.</summary>
    public Task DoRefreshAsync(bool forced)
    {
        return Task.CompletedTask;
    }

    public override string ToString() => Detail?.name ?? Scope;
}
