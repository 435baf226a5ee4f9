/*
 * Builds one event bundle card in code and returns its ShopEventBundleItem with the view fields
 * filled and both buttons wired. The card carries no bundle data yet: SetData on the slot later
 * writes the texts, binds the price and decides whether the limit plate and the bought cover show.
 * The banner takes the upper part, and the dates, limit and buttons share the strip below it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.store;

namespace game.shop.bundles;

/// <summary>An event bundle slot drawn as a wide card: the banner with the name over it, the dates, the purchases left, the bought mark, a detail button and the store price on the buy button.</summary>
public static class ShopEventBundleItemLook
{
    public const string kDetail = "Contents";
    public const string kBought = "BOUGHT";

    public static readonly Vector2 kSize = new(660, 250);

    public static ShopEventBundleItem Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Event bundle", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var slot = back.SceneObject.AddComponent<ShopEventBundleItem>();
        slot.bundleImg = UiFactory.Image(back, "Banner", new Color(60, 40, 50), 12);
        // With a margin of 10 above, the banner ends 170 down the card of 250, leaving 80 for the
        // strip; its tallest content, the From date, reaches 74 (46 + 28).
        slot.bundleImg.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(640, 160));
        slot.eventNameTxt = UiFactory.Label(slot.bundleImg, string.Empty, 34, Color.White, name: "Name");
        slot.eventNameTxt.bold = true;
        slot.eventNameTxt.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(600, 44));
        slot.dayStartTxt = UiFactory.Label(back, string.Empty, 20, look.Text, TextAnchor.MiddleLeft, "From");
        slot.dayStartTxt.RectTransform.At(new Vector2(0, 0), new Vector2(16, 46), new Vector2(140, 28));
        slot.dayEndTxt = UiFactory.Label(back, string.Empty, 20, look.Text, TextAnchor.MiddleLeft, "To");
        slot.dayEndTxt.RectTransform.At(new Vector2(0, 0), new Vector2(16, 14), new Vector2(140, 28));
        var limit = UiFactory.Image(back, "Limit", new Color(40, 46, 70), 10);
        limit.RectTransform.At(new Vector2(0, 0), new Vector2(170, 16), new Vector2(110, 50));
        // The slot toggles the whole plate, so the count inside goes with it when a bundle has no
        // limit. With a limit of 5 and 2 bought it reads 3/5.
        slot.limitBuyObj = limit.SceneObject;
        slot.maxBuyTxt = UiFactory.Label(limit, string.Empty, 24, look.Header, name: "Left");
        slot.maxBuyTxt.bold = true;
        slot.maxBuyTxt.RectTransform.Fill();
        var detail = UiFactory.Button(back, "Detail", kDetail, look.SecondaryButton, look);
        detail.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-230, 14), new Vector2(160, 54));
        // A press has no effect until the slot has read the bundle's detail.
        detail.Clicked += slot.ShowEventDetail;
        slot.buyBtn = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        slot.buyBtn.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-16, 14), new Vector2(200, 54));
        // The button's own label is empty because this price face fills it; the slot binds it to
        // the bundle's product and hands it to the store purchase.
        slot.priceTxt = StorePriceFace.Build(slot.buyBtn, 26);
        slot.buyBtn.Clicked += slot.BuyBundle;
        var bought = UiFactory.Image(back, "Bought", new Color(20, 24, 40, 200), 16);
        bought.RectTransform.Fill();
        // The cover spans the whole card, so it must let presses through or the detail button of a
        // bought bundle could not be reached. Buying is blocked separately, by CheckBought
        // disabling the buy button.
        bought.raycastTarget = false;
        var mark = UiFactory.Label(bought, kBought, 44, new Color(120, 220, 120), name: "Mark");
        mark.bold = true;
        mark.RectTransform.Fill();
        slot.boughtObj = bought.SceneObject;
        return slot;
    }
}
