using System.Text.Json.Serialization;
using kolra.data;
using kolra.data.definitions;

namespace kolra.shop;

/// <summary>A layer's variant of one shop: the shop items it offers in place of the shop's group.</summary>
public class ShopLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int shopId;
    public List<ShopItemDetail> shopItems = new();

    [JsonConstructor]
    public ShopLayer()
    {
    }

    /// <summary>A variant of the shop holding a copy of each given item.</summary>
    public ShopLayer(ShopDetail shop, IEnumerable<ShopItemDetail> items)
    {
        name = shop.name;
        shopId = shop.id;
        shopItems = items.Select(static item => (ShopItemDetail)item.Clone()).ToList();
    }
}
