/*
 * Builds the shop section: a title with a badge, the gold balance and a strip of item cards.
 * BuildShop is the way in and calls Balance for the currency row and ShopItem for one sample card
 * under the UIShop component. The shop, its badge and the balance stay in public fields, null
 * until BuildShop has run.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.data.definitions;
using kolra.ui.helpers;
using kolra.ui.meta.badges;
using kolra.ui.meta.shop;
using kolra.ui.widgets;
using kolra.userdata.currencies;
using Showcases.Meta;

namespace Showcases.UiKit;

public sealed partial class MetaScene
{
    public UIShop shop = null!;
    public UINotify shopBadge = null!;
    public UICurrency gold = null!;

    private void BuildShop(Image panel)
    {
        Text(panel, "Market", 28, new Vector2(0, 1), new Vector2(16, -8), new Vector2(110, 36)).bold = true;
        shopBadge = Badge(panel, NotifyType.Shop, new Vector2(124, -6));
        // Same id as the shop below, so that badge and cards speak of the same shop.
        shopBadge.shopId = MetaSampleData.kShop;
        gold = Balance(panel);
        var items = UiFactory.Element(panel, "Items");
        UiKitLayout.Strip(items, 52, 164, 11);
        var layout = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        shop = items.SceneObject.AddComponent<UIShop>();
        shop.shopId = MetaSampleData.kShop;
        ShopItem(items);
    }

    private UICurrency Balance(Image panel)
    {
        var row = UiFactory.Element(panel, "Gold").At(new Vector2(1, 1), new Vector2(-16, -8), new Vector2(150, 36));
        var balance = row.SceneObject.AddComponent<UICurrency>();
        balance.icon = UiFactory.Image(row, "Coin", Color.White);
        balance.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32));
        balance.valueText = Text(row, "", 26, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(110, 36), "Value");
        // The id is looked up by name while building, so the game definition must already be
        // loaded and contain this currency; if either is missing, this line throws.
        balance.currencyId = new CurrencyId(GameDefinitionAsset.Ins!.FindCurrencyByName(MetaSampleData.kGold)!.id);
        return balance;
    }

    private void ShopItem(RectTransform parent)
    {
        var card = UiFactory.Image(parent, "Item", _look.Row, 12);
        // As high as the strip of 164 that holds it; changing one means changing the other.
        card.RectTransform.sizeDelta = new Vector2(158, 164);
        var item = card.SceneObject.AddComponent<UIShopItem>();
        item.button = card.SceneObject.AddComponent<Button>();
        item.button.targetGraphic = card;
        item.alwaysShowValue = false;
        item.nameText = Text(card, "", 22, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(150, 28), "Name", TextAnchor.MiddleCenter);
        item.icon = UiFactory.Image(card, "Icon", Color.White);
        item.icon.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(56, 56));
        // Shares its centre with the icon, 48 inside 56, so an item's picture stands in the same
        // place whichever of the two shows it.
        item.templateContainer = Square(card, "View", new Vector2(0.5f, 0.5f), new Vector2(0, 12), 48).SceneObject;
        item.valueText = Text(card, "", 20, new Vector2(0.5f, 0.5f), new Vector2(50, -8), new Vector2(44, 24), "Value");
        var price = UiFactory.Image(card, "Price", _look.ListBackground, 12);
        price.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(134, 36));
        item.price = price.SceneObject.AddComponent<UIPrice>();
        item.price.icon = UiFactory.Image(price, "Coin", Color.White);
        item.price.icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(26, 26));
        // Right-aligned, so longer prices grow towards the coin. The text box starts at 34 (134 -
        // 10 - 90), just where the coin ends (8 + 26).
        item.price.priceText = Text(price, "", 22, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(90, 32), "Value", TextAnchor.MiddleRight);
        // Created last, so the veil covers the whole card, price included.
        var soldOut = UiFactory.Image(card, "Sold out", new Color(10, 12, 22, 170), 12);
        soldOut.RectTransform.Fill();
        UiFactory.Label(soldOut, "Sold out", 24, _look.SecondaryButton).RectTransform.Fill();
        item.outStockNode = soldOut.SceneObject;
    }
}
