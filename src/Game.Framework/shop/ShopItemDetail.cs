using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;

namespace kolra.shop;

/// <summary>
/// One configured shop item: what it grants (by <see cref="type"/>, <see cref="contentId"/> and
/// <see cref="contentValue"/>), its stock per refresh, the slot it competes for in a slot shop, its kind in a list
/// shop and its price. <see cref="filteredId"/> and <see cref="trackingId"/> are carried for the views and analytics.
/// </summary>
public class ShopItemDetail : BaseData
{
    public const string kDefaultTrackingId = "shop_item";

    public int shopId;

    /// <summary>Shown in place of the content's own icon.</summary>
    public Texture? icon;

    public int filteredId = -1;
    public string trackingId = kDefaultTrackingId;

    /// <summary>The currency, item, chest or random table granted.</summary>
    public int contentId = -1;

    /// <summary>The amount one purchase grants.</summary>
    public int contentValue = 1;

    /// <summary>The stock; -1 is unlimited.</summary>
    public int quantity = -1;

    /// <summary>The slot of a slot shop this item competes for.</summary>
    public int slot = -1;
    public ShopItemKind kind = ShopItemKind.Many;
    public SceneObject? itemTemplate;
    public ShopItemType type;
    public PriceConfig price = new();

    [JsonConstructor]
    public ShopItemDetail()
    {
    }

    public ShopItemDetail(string name, int shopId)
        : base(name)
    {
        this.shopId = shopId;
    }
}
