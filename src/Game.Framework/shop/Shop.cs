using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.userdata;

namespace kolra.shop;

/// <summary>
/// One configured shop in the player's hands: the items it offers, keyed by detail id, the layer they came from and
/// the instant of its next refresh. A refresh draws a new offer (<see cref="ShopDraw"/>) and stamps the next instant a
/// period ahead; a refresh whose stamp fails keeps the offer it had. It notifies the player's shops under the decimal
/// text of its id.
/// </summary>
public sealed class Shop
{
    public int shopId;
    public SynchronizableTime refreshTime = new();
    public Dictionary<int, ShopItem> shopItems = new();

    /// <summary>The layer the current items came from; -1 for the shop's own group.</summary>
    public int layerId = -1;

    /// <summary>A refresh is under way; it lives for the run only.</summary>
    [JsonIgnore]
    public bool refreshing;

    [JsonConstructor]
    public Shop()
    {
    }

    /// <summary>A shop with no items, due for its refresh now.</summary>
    public Shop(ShopDetail detail)
    {
        shopId = detail.id;
        refreshTime = new SynchronizableTime(detail.id);
    }

    [JsonIgnore]
    public ShopDetail? Detail => ShopAsset.Ins?.FindShop(shopId);

    [JsonIgnore]
    public ShopType Type => Detail?.type ?? ShopType.List;

    [JsonIgnore]
    public bool RefreshEnabled => Detail?.refreshConfig.enabled ?? false;

    /// <summary>Refresh enabled, its instant strictly before now and no refresh running.</summary>
    [JsonIgnore]
    public bool CanRefresh => RefreshEnabled && refreshTime.DiffSeconds < 0 && !refreshing;

    [JsonIgnore]
    public bool Refreshing => refreshing;

    /// <summary>Seconds to the next refresh; negative once it is overdue.</summary>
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

    /// <summary>
    /// Links every saved item to its detail again: among the saved layer's variant of the shop when the shop follows
    /// layers and that variant is still configured, else among all configured items. Items without a detail are dropped.
    /// </summary>
    public void OnLoad()
    {
        var asset = ShopAsset.Ins;
        var variant = Detail is { layerEnabled: true } detail && layerId != -1 && asset is not null
            ? ShopAsset.GetShopLayer(asset.GetLayerById(layerId), detail)
            : null;
        foreach (var item in shopItems.Values.ToList())
        {
            var found = variant is not null ? variant.shopItems.Find(each => each.id == item.detailId) : asset?.FindItem(item.detailId);
            if (found is null)
            {
                shopItems.Remove(item.detailId);
                continue;
            }
            item.Link(found);
            item.onUpdated = OnShopItemUpdated;
        }
    }

    public void OnShopItemUpdated(ShopItem item) => UserShop.Ins.OnShopItemUpdated(this, item);

    public void Notify() => UserShop.Ins.Notify(Scope);

    /// <summary>
    /// Refreshes unless one is running. Forced: at once. Otherwise the instant is read (from the server with time sync
    /// on); while it lies ahead the observers are notified and nothing changes. The running flag is cleared however the
    /// refresh ends.
    /// </summary>
    public async Task DoRefreshAsync(bool forced)
    {
        if (refreshing)
        {
            return;
        }
        refreshing = true;
        try
        {
            if (!forced && await refreshTime.GetTime(UserData.UserId) > Time.UtcNow)
            {
                Notify();
                return;
            }
            await DoRefresh();
        }
        finally
        {
            refreshing = false;
        }
    }

    /// <summary>
    /// Draws the new offer, stamps the next instant a period ahead and only then replaces the items and the layer id
    /// and reports the refresh; a failing stamp leaves the shop as it was.
    /// </summary>
    public async Task DoRefresh()
    {
        if (Detail is not { } detail || ShopAsset.Ins is not { } asset)
        {
            return;
        }
        var (drawnLayer, drawn) = ShopDraw.Draw(asset, detail);
        var items = drawn.ConvertAll(static item => new ShopItem(item));
        await refreshTime.UpdateTimeBySecond(UserData.UserId, detail.refreshConfig.period * 60);
        shopItems.Clear();
        layerId = drawnLayer;
        foreach (var item in items)
        {
            Add(item);
        }
        UserShop.Ins.OnShopRefresh(this);
    }

    public override string ToString() => Detail?.name ?? Scope;
}
