/*
 * Draws one store package card out of images and labels and hands the pieces to the fields of a
 * UIIAPPackage, which is returned to the caller. Build works from the coin to the sold-out cover
 * and leaves the repeated shapes to Text, Badge and Rewards. Offsets count from the given anchor
 * with y growing upwards, so a negative y under a top anchor moves down into the card. No package
 * data is read here: apart from fixed words such as "FREE", the labels start empty.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.meta.iap;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;

namespace game.shop.store;

/// <summary>
/// The drawn card of a store package: a coin icon, title and description, the rewards the package gives the player
/// (those of the layer in force for its group, when one overrides them), the price on the buy button with the old
/// price above it, a promotion ribbon with its countdown, the sale, decoration and doubling badges, the free mark with
/// its red dot, and a sold-out cover.
/// </summary>
public static class IAPPackageCard
{
    /// <summary>
    /// IAPShopScreen takes the width of its list from X, so list and cards stay equally wide. The
    /// pieces have fixed offsets and sizes that do not scale with this value, so check them when
    /// changing it.
    /// </summary>
    public static readonly Vector2 kSize = new(680, 176);

    /// <summary>
    /// The view is added before its fields are set, and the card is not switched off in the
    /// meantime. IAPShopScreen passes a parent that is inactive, which keeps the view from being
    /// enabled half wired; another caller should do the same.
    /// </summary>
    public static UIIAPPackage Build(Component parent)
    {
        var look = UiLook.Default;
        var card = UiFactory.Image(parent, "Package", look.Row, look.Radius);
        card.RectTransform.sizeDelta = kSize;
        var view = card.SceneObject.AddComponent<UIIAPPackage>();
        var coin = UiFactory.Image(card, "Icon", new Color(240, 190, 60), 44);
        coin.RectTransform.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(88, 88));
        UiFactory.Label(coin, "G", 44, new Color(120, 80, 10)).RectTransform.Fill();
        view.titleText = Text(card, 30, new Vector2(128, -24), new Vector2(360, 40), look.Text);
        view.titleText.bold = true;
        view.descriptionText = Text(card, 22, new Vector2(128, -64), new Vector2(360, 32), new Color(200, 206, 224));
        view.quantityText = Text(card, 18, new Vector2(128, -98), new Vector2(70, 26), new Color(160, 170, 196));
        view.rewards = Rewards(card, look);
        var buy = UiFactory.Image(card, "Buy", look.Button, 14);
        buy.RectTransform.At(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(170, 60));
        view.purchaseButton = buy.SceneObject.AddComponent<Button>();
        view.purchaseButton.targetGraphic = buy;
        view.priceText = UiFactory.Label(buy, string.Empty, 28, look.Text);
        view.priceText.bold = true;
        view.priceText.RectTransform.Fill();
        // Shares the right inset of 20 and the width of 170 with the buy button, so the centred
        // old price stands straight above the price.
        view.oldPriceText = Text(card, 22, new Vector2(-20, -52), new Vector2(170, 30), new Color(230, 120, 110), new Vector2(1, 1));
        view.oldPriceText.alignment = TextAnchor.MiddleCenter;
        var ribbon = UiFactory.Image(card, "Promotion", new Color(200, 60, 90), 10);
        ribbon.RectTransform.At(new Vector2(0, 1), new Vector2(16, 14), new Vector2(170, 34));
        // The countdown is a child of the ribbon, so switching this node off hides both.
        view.promotionNode = ribbon.SceneObject;
        var countdown = UiFactory.Label(ribbon, string.Empty, 20, Color.White);
        countdown.RectTransform.Fill();
        countdown.SceneObject.AddComponent<TickInterval>();
        view.promotionTime = countdown.SceneObject.AddComponent<UICountDownTime>();
        view.promotionTime.timeText = countdown;
        // A child of the card and not of the ribbon, so it stays visible when only the promotion
        // node is switched off.
        view.promotionDescriptionText = Text(card, 18, new Vector2(128, -130), new Vector2(360, 26), new Color(255, 200, 120));
        // The three corner badges sit 130 apart (-16, -146, -276), which is the badge width of 120
        // and a gap of 10. Their y of 14 lifts them over the card's top edge.
        view.saleOffNode = Badge(card, "Sale", new Color(220, 70, 60), new Vector2(-16, 14), out view.saleOffText);
        view.decorNode = Badge(card, "Decoration", new Color(90, 120, 220), new Vector2(-146, 14), out view.decorText);
        view.x2Node = Badge(card, "Double", new Color(250, 170, 40), new Vector2(-276, 14), out var doubled);
        doubled.text = "x2";
        view.freeNode = Badge(card, "Free", new Color(60, 170, 90), Vector2.Zero, out var free);
        // Moves the badge from the corner where Badge put it to the exact place and size of the
        // buy button, so that it covers the price.
        view.freeNode.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(170, 60));
        // Lets a tap pass through the badge to the buy button it covers, so a free package can
        // still be claimed.
        view.freeNode.GetComponent<Image>()!.raycastTarget = false;
        free.text = "FREE";
        var dot = UiFactory.Image(card, "Free dot", new Color(230, 50, 50), 10);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(-12, -12), new Vector2(20, 20));
        view.freeNotifyNode = dot.SceneObject;
        // Added last to lie over the other pieces; the alpha of 180 out of 255 leaves them dimly
        // visible.
        var soldOut = UiFactory.Image(card, "Sold out", new Color(10, 12, 22, 180), look.Radius);
        soldOut.RectTransform.Fill();
        UiFactory.Label(soldOut, "Sold out", 34, look.SecondaryButton).RectTransform.Fill();
        view.outStockNode = soldOut.SceneObject;
        return view;
    }

    /// <summary>A row of the package's reward entries, each its amount and name, with the one entry view its list copies.</summary>
    private static UIRewardDetail Rewards(Component card, UiLook look)
    {
        // Starts at x 200, just past the quantity text, which begins at 128 and is 70 wide. Two
        // entries of 140 with the spacing of 6 take 286 of the 290 units; a third would run over.
        var row = UiFactory.Element(card, "Rewards").At(new Vector2(0, 1), new Vector2(200, -98), new Vector2(290, 26));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.MiddleLeft;
        var detail = row.SceneObject.AddComponent<UIRewardDetail>();
        // The entry is not handed to the detail view; it stands ready as the only child of the
        // row.
        var entry = UiFactory.Element(row, "Entry");
        entry.sizeDelta = new Vector2(140, 26);
        var reward = entry.SceneObject.AddComponent<StoreCardReward>();
        reward.amountText = Text(entry, 18, new Vector2(0, 0), new Vector2(60, 26), new Color(255, 214, 110), new Vector2(0, 0.5f));
        reward.amountText.bold = true;
        reward.nameText = Text(entry, 15, new Vector2(60, 0), new Vector2(80, 26), look.Text, new Vector2(0, 0.5f));
        return detail;
    }

    /// <summary>
    /// Without an anchor the text hangs from the card's top left corner. The default is null
    /// because a Vector2 of (0, 1) cannot be a constant parameter default.
    /// </summary>
    private static TextLabel Text(Component parent, float size, Vector2 position, Vector2 extent, Color color, Vector2? anchor = null)
    {
        var label = UiFactory.Label(parent, string.Empty, size, color, TextAnchor.MiddleLeft);
        label.RectTransform.At(anchor ?? new Vector2(0, 1), position, extent);
        return label;
    }

    /// <summary>
    /// Returns the object to switch on and off and gives the label separately, so the caller can
    /// either store it in the view or write a fixed word into it.
    /// </summary>
    private static SceneObject Badge(Component parent, string name, Color color, Vector2 position, out TextLabel text)
    {
        var badge = UiFactory.Image(parent, name, color, 12);
        badge.RectTransform.At(new Vector2(1, 1), position, new Vector2(120, 34));
        text = UiFactory.Label(badge, string.Empty, 20, Color.White);
        text.bold = true;
        text.RectTransform.Fill();
        return badge.SceneObject;
    }
}
