using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using game.liveops.rewards.online;
using kolra.ui.meta.rewards;
using kolra.ui.meta.shop;
using kolra.ui.widgets;

namespace game.lobby.gacha;

/// <summary>
/// The pieces the gacha screens share: a prize (its icon over its amount), a price (the currency's icon beside the
/// value), the screen's title with the time left, and the drawn marks of the wheel and of a gift box.
/// </summary>
public static class GatchaLooks
{
    public const string kEndsIn = "Ends in";

    public static readonly Color kGold = new(255, 200, 70);
    public static readonly Color kGoldDark = new(186, 120, 30);
    public static readonly Color kRibbon = new(255, 214, 90);
    public static readonly Color kBox = new(206, 58, 70);
    public static readonly Color kBoxLid = new(168, 36, 52);

    /// <summary>A reward view whose one entry template shows the icon over the amount.</summary>
    public static UIRewardDetail Prize(Component parent, float size, UiLook look)
    {
        var root = UiFactory.Element(parent, "Prize").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var detail = root.SceneObject.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Element(root, "Entry");
        entry.Fill();
        var reward = entry.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(entry, "Icon", Color.White);
        reward.icon.raycastTarget = false;
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        reward.prefixX = true;
        reward.amountText = UiFactory.Label(entry, string.Empty, size * 0.24f, look.Text, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size, size * 0.34f));
        return detail;
    }

    /// <summary>A price: the currency's icon on the left of its value.</summary>
    public static UIPrice Price(Component parent, Vector2 anchor, Vector2 position, float height, UiLook look)
    {
        var root = UiFactory.Element(parent, "Price").At(anchor, position, new Vector2(height * 3.2f, height));
        var price = root.SceneObject.AddComponent<UIPrice>();
        price.icon = UiFactory.Image(root, "Icon", Color.White);
        price.icon.raycastTarget = false;
        price.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, height));
        price.priceText = UiFactory.Label(root, string.Empty, height * 0.8f, look.Text, TextAnchor.MiddleLeft, "Value");
        price.priceText.bold = true;
        price.priceText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(height + 6, 0), new Vector2(height * 2.2f, height));
        price.color = look.Text;
        return price;
    }

    /// <summary>The screen's title at the top of the panel and, below it, the time the offer has left.</summary>
    public static UICountDownTime Heading(Component panel, string text, UiLook look)
    {
        var title = UiFactory.Label(panel, text, 46, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 60));
        var ends = UiFactory.Label(panel, kEndsIn, 24, look.Placeholder, TextAnchor.MiddleRight, "Ends in");
        ends.RectTransform.At(new Vector2(0.5f, 1), new Vector2(-90, -82), new Vector2(160, 30));
        var time = OnlineRewardLooks.Countdown(panel, 24, look.Text);
        time.timeText!.alignment = TextAnchor.MiddleLeft;
        time.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(100, -82), new Vector2(180, 30));
        return time;
    }

    /// <summary>A small wheel: a gold rim, a dark face with eight coloured dots around a gold hub.</summary>
    public static RectTransform WheelMark(Component parent, float size)
    {
        var root = UiFactory.Element(parent, "Wheel mark").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        Disc(root, Vector2.Zero, size, kGold);
        Disc(root, Vector2.Zero, size * 0.84f, new Color(44, 40, 92));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8;
            Disc(root, new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * size * 0.28f, size * 0.17f, i % 2 == 0 ? new Color(240, 90, 90) : new Color(90, 190, 240));
        }
        Disc(root, Vector2.Zero, size * 0.22f, kGold);
        return root;
    }

    /// <summary>A gift box: a red box under its lid, a gold ribbon down its middle and a bow on top.</summary>
    public static RectTransform GiftMark(Component parent, float size)
    {
        var root = UiFactory.Element(parent, "Gift").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        Block(root, new Vector2(0, -size * 0.14f), new Vector2(size * 0.78f, size * 0.56f), kBox, size * 0.05f);
        Block(root, new Vector2(0, size * 0.18f), new Vector2(size * 0.9f, size * 0.2f), kBoxLid, size * 0.05f);
        Block(root, new Vector2(0, -size * 0.06f), new Vector2(size * 0.16f, size * 0.68f), kRibbon, 0);
        Disc(root, new Vector2(-size * 0.12f, size * 0.36f), size * 0.2f, kRibbon);
        Disc(root, new Vector2(size * 0.12f, size * 0.36f), size * 0.2f, kRibbon);
        return root;
    }

    /// <summary>A round image of the diameter, centred at the offset from the parent's centre.</summary>
    public static Image Disc(Component parent, Vector2 at, float diameter, Color color)
    {
        var disc = UiFactory.Image(parent, "Disc", color, diameter / 2);
        disc.raycastTarget = false;
        disc.RectTransform.At(new Vector2(0.5f, 0.5f), at, new Vector2(diameter, diameter));
        return disc;
    }

    private static void Block(Component parent, Vector2 at, Vector2 size, Color color, float radius)
    {
        var block = UiFactory.Image(parent, "Block", color, radius);
        block.raycastTarget = false;
        block.RectTransform.At(new Vector2(0.5f, 0.5f), at, size);
    }
}
