using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.shop;

/// <summary>
/// The player's shops: at load one for every configured shop that is active on load and does not refresh, offering
/// every item of its group (stock bought stays bought), and at login one for every refreshing shop, refreshed when
/// due. A refresh notifies under the shop's id; a change of an item's stock notifies under the item's detail id, then
/// under the shop's id. With the player's data in the cloud the shops that sync are mirrored into the player's document.
/// </summary>
public sealed partial class UserShop : RemotableUserData<FirestoreUserData>
{
    public Dictionary<int, Shop> shops = new();

    public static UserShop Ins => LocalData.Require<UserShop>();

    [JsonIgnore]
    public Action<Shop> onShopRefresh = static _ => { };

    [JsonIgnore]
    public Action<Shop, ShopItem> onShopItemUpdated = static (_, _) => { };

    /// <summary>The player's shops, in the order they were made.</summary>
    [JsonIgnore]
    public List<Shop> Shops => shops.Values.ToList();

    public static Shop? Find(int shopId) => Ins.shops.GetValueOrDefault(shopId);

    /// <summary>The shop's items, or a new empty list when the player has no such shop.</summary>
    public static List<ShopItem> FindShopItems(int shopId) => Find(shopId)?.ShopItems ?? [];

    public override void OnLoad()
    {
        base.OnLoad();
        var asset = ShopAsset.Ins;
        foreach (var gone in shops.Keys.Where(id => asset?.FindShop(id) is null).ToList())
        {
            shops.Remove(gone);
        }
        foreach (var detail in asset?.Groups ?? [])
        {
            if (detail.activeOnLoad && !detail.refreshConfig.enabled && !shops.ContainsKey(detail.id))
            {
                var shop = shops[detail.id] = new Shop(detail);
                foreach (var item in asset!.FindByGroup(detail.id))
                {
                    shop.Add(new ShopItem(item));
                }
            }
        }
        foreach (var shop in shops.Values)
        {
            shop.OnLoad();
        }
        if (GlobalConfig.StoreRemoteData)
        {
            onShopRefresh += UpdateRemoteShopRefreshed;
            onShopItemUpdated += UpdateRemoteShopItem;
        }
    }

    /// <summary>Makes the player's shop of every refreshing shop that is active on load, when missing, and starts its refresh when due.</summary>
    public void UpdateLogin()
    {
        foreach (var detail in ShopAsset.Ins?.Groups ?? [])
        {
            if (!detail.activeOnLoad || !detail.refreshConfig.enabled)
            {
                continue;
            }
            if (!shops.TryGetValue(detail.id, out var shop))
            {
                shop = shops[detail.id] = new Shop(detail);
                dirty = true;
            }
            _ = LogFailure(shop.DoRefreshAsync(false), shop);
        }
    }

    /// <summary>Marks the data dirty, notifies under the shop's id and raises <see cref="onShopRefresh"/>.</summary>
    public void OnShopRefresh(Shop shop)
    {
        DirtyAndNotify(shop.Scope);
        onShopRefresh(shop);
    }

    /// <summary>Marks the data dirty and notifies under the item's detail id, then the shop's id.</summary>
    public void OnShopItemUpdated(Shop shop, ShopItem item)
    {
        DirtyAndNotify(item.detailId.ToString(CultureInfo.InvariantCulture));
        Notify(shop.Scope);
        onShopItemUpdated(shop, item);
    }

    private static async Task LogFailure(Task refresh, Shop shop)
    {
        try
        {
            await refresh;
        }
        catch (Exception failure)
        {
            Log.Error($"The refresh of shop {shop} failed: {failure.Message}");
        }
    }
}
