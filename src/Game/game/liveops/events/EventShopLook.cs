using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.store;
using kolra;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>
/// Draws the event page's shop: a panel with the shop's title and countdown over two rows of slots, the daily shelf
/// and the event shelf. A slot is a card in its currency's colours with the remaining count on its top banner, the
/// drawn item, its name and amount, and a price banner that buys: the currency icon and price, or the store price.
/// A sold-out slot is dimmed under a stamp. Beside the title, the event tokens still to earn today in co-op and campaign.
/// </summary>
public static class EventShopLook
{
    public const string kTitle = "Event shop";
    public const string kDailyTitle = "Daily";
    public const string kEventTitle = "Event";
    public const string kSoldOut = "SOLD OUT";
    public const string kSpinTicketsProduct = "event_spin_tickets";
    public const string kCoopTokens = "Co-op";
    public const string kCampaignTokens = "Campaign";

    /// <summary>The event tokens a player can earn a day in co-op and in campaign matches on the local services.</summary>
    public const int kCoopTokenCap = 150;
    public const int kCampaignTokenCap = 100;

    /// <summary>The quest group whose remaining time the shop counts down: the daily quests, whose day the daily shelf shares.</summary>
    public const int kQuestGroupId = 1001;

    /// <summary>The height of the shop's panel.</summary>
    public const float kHeight = 640;

    private static readonly Vector2 s_slotSize = new(150, 228);

    public static EventShopManager Build(RectTransform parent, UiLook look)
    {
        var panel = UiFactory.Image(parent, "Event shop", look.Panel, look.Radius);
        panel.RectTransform.Fill();
        // Built hidden, so the shop and its slots first run with their parts in place.
        panel.SceneObject.SetActive(false);
        var title = UiFactory.Label(panel, kTitle, 34, look.Header, TextAnchor.MiddleLeft, "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0, 1), new Vector2(20, -10), new Vector2(300, 48));
        var time = UiFactory.Label(panel, string.Empty, 26, look.Text, TextAnchor.MiddleRight, "Countdown");
        time.SceneObject.AddComponent<TickInterval>();
        var countdown = time.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = time;
        time.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -10), new Vector2(260, 48));
        var manager = panel.SceneObject.AddComponent<EventShopManager>();
        manager.countDownTime = countdown;
        manager.questGroupId = kQuestGroupId;
        TokenCounter(panel, look);
        manager.dailyEventShopTrans = Shelf(panel, kDailyTitle, 64, look);
        manager.eventShopTrans = Shelf(panel, kEventTitle, 64 + 48 + s_slotSize.Y + 24, look);
        panel.SceneObject.SetActive(true);
        return manager;
    }

    /// <summary>The event tokens still to earn today, beside the title: co-op and campaign, with the local services' daily caps.</summary>
    private static void TokenCounter(Image panel, UiLook look)
    {
        var counter = panel.SceneObject.AddComponent<CountTokenController>();
        (counter.coopTokenLimit, counter.campaignTokenLimit) = (kCoopTokenCap, kCampaignTokenCap);
        (counter.coopTokenNode, counter.countCoopTokenTxt) = TokenCount(panel, kCoopTokens, 240, look);
        (counter.campaignTokenNode, counter.countCampaignTokenTxt) = TokenCount(panel, kCampaignTokens, 322, look);
    }

    private static (SceneObject Node, TextLabel Count) TokenCount(Image panel, string caption, float left, UiLook look)
    {
        var node = UiFactory.Image(panel, caption, new Color(24, 20, 40), 12);
        node.RectTransform.At(new Vector2(0, 1), new Vector2(left, -8), new Vector2(76, 48));
        UiFactory.Label(node, caption, 14, look.Text, name: "Caption").RectTransform.Fill(0, 0, 0, 22);
        var count = UiFactory.Label(node, string.Empty, 18, look.Header, name: "Count");
        count.bold = true;
        count.RectTransform.Fill(0, 0, 20);
        return (node.SceneObject, count);
    }

    private static Transform Shelf(Image panel, string name, float top, UiLook look)
    {
        var label = UiFactory.Label(panel, name, 26, look.Text, TextAnchor.MiddleLeft, name + " title");
        label.bold = true;
        label.RectTransform.At(new Vector2(0, 1), new Vector2(20, -top), new Vector2(200, 40));
        var row = UiFactory.Element(panel, name + " shelf");
        row.Fill(16, 16, top + 44).anchorMin = new Vector2(0, 1);
        row.offsetMin = new Vector2(16, -(top + 44 + s_slotSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childControlHeight) = (12, true, true);
        Slot(row, look);
        return row.Transform;
    }

    private static void Slot(RectTransform row, UiLook look)
    {
        var colors = row.SceneObject.AddComponent<ColorManager>();
        var card = UiFactory.Image(row, "Slot", colors.iAPBgColor, 16);
        var element = card.SceneObject.AddComponent<LayoutElement>();
        (element.preferredWidth, element.preferredHeight) = (s_slotSize.X, s_slotSize.Y);
        var slot = card.SceneObject.AddComponent<ShopItemSlot>();
        slot.colorManager = colors;
        slot.backgroundColor = card;
        slot.quantityBanner = UiFactory.Image(card, "Quantity banner", colors.iAPQuantityColor, 12);
        slot.quantityBanner.RectTransform.Fill(8, 8, 8).anchorMin = new Vector2(0, 1);
        slot.quantityBanner.RectTransform.offsetMin = new Vector2(8, -40);
        slot.quantityLeft = UiFactory.Label(slot.quantityBanner, string.Empty, 20, look.Text, name: "Quantity left");
        slot.quantityLeft.RectTransform.Fill();
        slot.itemIcon = UiFactory.Element(card, "Item icon").At(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(68, 68));
        slot.itemName = UiFactory.Label(card, string.Empty, 20, look.Text, name: "Item name");
        slot.itemName.bold = true;
        slot.itemName.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(s_slotSize.X - 12, 28));
        slot.itemAmount = UiFactory.Label(card, string.Empty, 20, look.Header, name: "Item amount");
        slot.itemAmount.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(s_slotSize.X - 12, 24));
        var buy = UiFactory.Button(card, "Buy", string.Empty, colors.iAPPriceColor, look);
        buy.GetComponent<RectTransform>()!.Fill(8, 8, s_slotSize.Y - 56, 8);
        slot.buyBtn = buy;
        slot.priceBanner = buy.GetComponent<Image>();
        var currency = UiFactory.Element(buy, "Currency price").Fill();
        slot.CurrencyPrice = currency.SceneObject;
        slot.priceIcon = UiFactory.Element(currency, "Price icon").At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(30, 30));
        slot.price = UiFactory.Label(currency, string.Empty, 24, Color.White, name: "Price");
        slot.price.bold = true;
        slot.price.RectTransform.Fill(44, 8);
        var store = UiFactory.Element(buy, "Store price").Fill();
        slot.IAPPrice = store.SceneObject;
        slot.uIIAPPackage = StorePriceFace.Build(store, 24);
        StorePriceFace.Bind(slot.uIIAPPackage, kSpinTicketsProduct);
        slot.ownedBanner = UiFactory.Image(card, "Owned", colors.iAPOwnedColor, 16);
        slot.ownedBanner.RectTransform.Fill();
        slot.ownedBanner.raycastTarget = false;
        var stamp = UiFactory.Label(card, kSoldOut, 28, new Color(255, 90, 80), name: "Sold out");
        stamp.bold = true;
        stamp.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(s_slotSize.X, 40));
        slot.boughtMark = stamp.SceneObject;
    }
}
