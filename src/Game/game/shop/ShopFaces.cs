using System.Numerics;
using Engine;
using Engine.UI;

namespace game.shop;

/// <summary>The drawn parts the shop's entries share: a currency price face and the doubling badge.</summary>
public static class ShopFaces
{
    /// <summary>A face filling the parent with a currency icon and a price label beside it.</summary>
    public static (SceneObject Face, RectTransform Icon, TextLabel Price) CurrencyPrice(Component parent, string name)
    {
        var face = UiFactory.Element(parent, name);
        face.Fill();
        var icon = UiFactory.Element(face, "Icon").At(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(28, 28));
        var price = UiFactory.Label(face, string.Empty, 24, Color.White, TextAnchor.MiddleLeft);
        price.bold = true;
        price.RectTransform.At(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(92, 34));
        return (face.SceneObject, icon, price);
    }

    /// <summary>The "x2" badge in the parent's top right corner.</summary>
    public static SceneObject DoublingBadge(Component parent, Vector2 offset, Vector2 size, float fontSize)
    {
        var badge = UiFactory.Image(parent, "Double", new Color(250, 170, 40), 10);
        badge.RectTransform.At(new Vector2(1, 1), offset, size);
        var text = UiFactory.Label(badge, "x2", fontSize, Color.White);
        text.bold = true;
        text.RectTransform.Fill();
        return badge.SceneObject;
    }
}
