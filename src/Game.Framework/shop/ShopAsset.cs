using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;

namespace kolra.shop;

/// <summary>
/// Every configured shop item, grouped under its shop, the kinds of shop, and whether the shops follow the active
/// layer of a layer group.
/// </summary>
public class ShopAsset : BaseGroupAsset<ShopAsset, ShopItemDetail, ShopDetail>
{
    public List<ShopDefinition> shopDefinitions = new();
    public bool layerEnabled;
    public int layerGroupId = -1;

    [JsonIgnore]
    public List<ShopItemDetail> Items => Datas;

    [JsonIgnore]
    public List<ShopDetail> Shops => Groups;

    public ShopDetail? FindShop(int shopId) => FindGroup(shopId);

    /// <summary>The shop made from the definition.</summary>
    public ShopDetail? FindShop(ShopDefinition definition) => groups.Find(shop => shop.definitionId == definition.id);

    public ShopItemDetail? FindItem(int itemId) => Find(itemId);

    public ShopDefinition? FindShopDefinition(int id) => shopDefinitions.Find(definition => definition.id == id);

    public ShopDefinition? FindShopDefinition(string name) => shopDefinitions.Find(definition => definition.name == name);

    public void AddItem(ShopItemDetail item) => Add(item);

    public void RemoveItem(ShopItemDetail item) => Remove(item);

    public void AddShop(ShopDetail shop) => AddGroup(shop);

    /// <summary>Removes the shop with its items and its definition.</summary>
    public void RemoveShop(ShopDetail shop)
    {
        RemoveGroup(shop.id);
        shopDefinitions.RemoveAll(definition => definition.id == shop.definitionId);
    }

    public void RemoveShop(ShopDefinition definition)
    {
        if (FindShop(definition) is { } shop)
        {
            RemoveShop(shop);
        }
        else
        {
            shopDefinitions.Remove(definition);
        }
    }

    /// <summary>The layer of that id in the asset's layer group; none when the shops follow no layer.</summary>
    public LayerDetail? GetLayerById(int layerId) =>
        !layerEnabled || layerGroupId == -1 ? null : LayerAsset.Ins?.FindLayer(layerGroupId, layerId);

    /// <summary>The active layer of the asset's layer group; none when the shops follow no layer.</summary>
    public LayerDetail? GetActiveLayer() => !layerEnabled ? null : LayerHelper.GetActiveLayer(layerGroupId);

    /// <summary>The layer's variant of the shop; none without a layer, for a shop that follows no layer, or when the layer does not vary it.</summary>
    public static ShopLayer? GetShopLayer(LayerDetail? layer, ShopDetail shop) =>
        layer is null || !shop.layerEnabled ? null : layer.shops.Find(variant => variant.shopId == shop.id);

    protected override int GetGroupId(ShopItemDetail data) => data.shopId;
}
