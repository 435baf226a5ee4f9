using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.userdata.items;

namespace kolra.shop;

/// <summary>
/// One item a player's shop offers: its remaining stock (-1 unlimited) and, for an item drawn from a random table,
/// what was drawn. A change of stock is handed to <see cref="onUpdated"/>, which the owning shop sets.
/// </summary>
public sealed class ShopItem
{
    public int detailId = -1;
    public int quantity;

    /// <summary>The drawn item of a random item; -1 otherwise, or when the table drew nothing.</summary>
    public int contentId = -1;

    [JsonIgnore]
    public Action<ShopItem>? onUpdated;

    [JsonIgnore]
    private ShopItemDetail? _detail;

    [JsonConstructor]
    public ShopItem()
    {
    }

    /// <summary>An item with the detail's stock; a random item draws its content from its table now.</summary>
    public ShopItem(ShopItemDetail detail)
    {
        _detail = detail;
        detailId = detail.id;
        quantity = detail.quantity;
        if (detail.type == ShopItemType.Random)
        {
            contentId = ItemAsset.Ins?.FindRandomDetail(detail.contentId)?.DoRandom()?.contentId ?? -1;
        }
    }

    /// <summary>An item of the detail with a stock and drawn content taken from a stored copy; nothing is drawn.</summary>
    public ShopItem(ShopItemDetail detail, int quantity, int contentId)
    {
        _detail = detail;
        detailId = detail.id;
        this.quantity = quantity;
        this.contentId = contentId;
    }

    /// <summary>The linked detail (a layer's item for an item drawn from a layer), else the configured item of its id.</summary>
    [JsonIgnore]
    public ShopItemDetail? Detail => _detail ?? ShopAsset.Ins?.FindItem(detailId);

    /// <summary>The drawn content, else the detail's.</summary>
    [JsonIgnore]
    public int ContentId => contentId != -1 ? contentId : Detail?.contentId ?? -1;

    [JsonIgnore]
    public int ContentValue => Detail?.contentValue ?? 0;

    [JsonIgnore]
    public PriceConfig? Price => Detail?.price;

    /// <summary>The detail's own icon, else that of what it grants; none for an item of no content.</summary>
    [JsonIgnore]
    public Texture? Icon => Detail?.icon ?? Detail?.type switch
    {
        ShopItemType.Currency => GameDefinitionAsset.Ins?.FindCurrency(ContentId)?.bigIcon,
        ShopItemType.Item or ShopItemType.Random => ItemAsset.Ins?.Find(ContentId)?.icon,
        ShopItemType.Chest => ChestAsset.Ins?.Find(ContentId)?.icon,
        _ => null,
    };

    /// <summary>The item view of an item, or of a random item's drawn item; none for other kinds.</summary>
    [JsonIgnore]
    public SceneObject? ItemTemplate => Detail?.type is ShopItemType.Item or ShopItemType.Random ? ItemAsset.Ins?.Find(ContentId)?.UITemplate : null;

    /// <summary>Links the item to its detail after a load.</summary>
    public void Link(ShopItemDetail detail) => _detail = detail;

    /// <summary>Changes a limited stock, never below 0, and tells <see cref="onUpdated"/>; an unlimited stock stays.</summary>
    public void AddQuantity(int amount)
    {
        if (quantity == -1)
        {
            return;
        }
        quantity = Math.Max(0, quantity + amount);
        onUpdated?.Invoke(this);
    }
}
