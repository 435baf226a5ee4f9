using kolra.shop;
using kolra.ui.lists;

namespace kolra.ui.meta.shop;

/// <summary>The item list of a shop view: each item's widget comes from the view's custom template, else the item's own view, else the first widget.</summary>
public sealed class ShopItemListContainer(UIShop shop) : UIListContainer<ShopItem, UIShopItem>
{
    public override UIShopItem? GetTemplate(ShopItem element, int index) =>
        shop.GetCustomTemplate(element) ?? element.Detail?.itemTemplate?.GetComponent<UIShopItem>() ?? DefaultTemplate;
}
