using System.Numerics;
using Engine;
using Engine.UI;

namespace game.shop;

/// <summary>The look of the shop page's sections: a titled panel and a grid of equal cells inside it.</summary>
public static class ShopSectionLook
{
    public const float kWidth = 700;
    public const float kHeaderHeight = 48;
    public const float kGap = 8;

    /// <summary>A titled panel of the page's width under the parent, its top-left corner at the position.</summary>
    public static Image Panel(Component parent, string title, float top, float height, Color colour)
    {
        var look = UiLook.Default;
        var panel = UiFactory.Image(parent, title, look.ListBackground, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(kWidth, height));
        var band = UiFactory.Image(panel, "Band", colour, 6);
        band.RectTransform.At(new Vector2(0, 1), new Vector2(10, -12), new Vector2(8, 28));
        var header = UiFactory.Label(panel, title, 26, look.Header, TextAnchor.MiddleLeft, "Title");
        header.bold = true;
        header.RectTransform.At(new Vector2(0, 1), new Vector2(26, -6), new Vector2(360, 40));
        return panel;
    }

    /// <summary>An empty area under the parent for a row of views, its top-left corner at the position.</summary>
    public static RectTransform Area(Component parent, string name, Vector2 topLeft, Vector2 size) =>
        UiFactory.Element(parent, name).At(new Vector2(0, 1), topLeft, size);

    /// <summary>The top-left corner of cell <paramref name="index"/> of a grid with the columns.</summary>
    public static Vector2 Cell(int index, int columns, Vector2 size) =>
        new((index % columns) * (size.X + kGap), -(index / columns) * (size.Y + kGap));
}
