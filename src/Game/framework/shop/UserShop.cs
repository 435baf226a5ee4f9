using System.Globalization;
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// The player's shops: at load one for every configured shop that is active on load and does not renew, offering every
/// item of its group (stock bought stays bought), and at login one for every renewing shop, which starts empty. A
/// change of an item's stock notifies under the item's detail id, then under the shop's id.
/// </summary>
public sealed class UserShop : BaseUserData
{
    public Dictionary<int, Shop> shops = new();

    public static UserShop Ins => LocalData.Require<UserShop>();

    public event Action<Shop, ShopItem> onShopItemUpdated = static (_, _) => { };

    /// <summary>The player's shops, in the order they were made.</summary>
    [JsonIgnore]
    public List<Shop> Shops => shops.Values.ToList();

    public static Shop? Find(int shopId) => Ins.shops.GetValueOrDefault(shopId);

    /// <summary>The shop's items, or a new empty list when the player has no such shop.</summary>
    public static List<ShopItem> FindShopItems(int shopId) => Find(shopId)?.ShopItems ?? [];

    public override void OnLoad()
    {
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
    }

    /// <summary>Makes the player's shop of every renewing shop that is active on load, when missing; renewing is left to the game-action hub's tick.</summary>
    public void UpdateLogin()
    {
        foreach (var detail in ShopAsset.Ins?.Groups ?? [])
        {
            if (!detail.activeOnLoad || !detail.refreshConfig.enabled)
            {
                continue;
            }
            if (!shops.ContainsKey(detail.id))
            {
                shops[detail.id] = new Shop(detail);
                dirty = true;
            }
        }
    }

    /// <summary>The server-time correction of the shops; the shops are not mirrored, so it changes nothing.</summary>
    public void CorrectSyncShops()
    {
    }

    /// <summary>Marks the data dirty and notifies under the item's detail id, then the shop's id.</summary>
    public void OnShopItemUpdated(Shop shop, ShopItem item)
    {
        DirtyAndNotify(item.detailId.ToString(CultureInfo.InvariantCulture));
        Notify(shop.Scope);
        onShopItemUpdated(shop, item);
    }
}
