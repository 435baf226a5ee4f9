using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>Placement of the UI kit's rows: strips across the top of their parent, below a titled showcase screen.</summary>
public static class UiKitLayout
{
    private static readonly Color s_screenBackground = new(22, 28, 46);

    /// <summary>A screen on a new canvas: a dark background over the whole canvas and a title across its top.</summary>
    public static (Canvas Canvas, Image Background) TitledScreen(string name, string title, UiLook look)
    {
        var canvas = UiFactory.Canvas(name);
        var background = UiFactory.Image(canvas, "Background", s_screenBackground);
        background.RectTransform.Fill();
        var label = UiFactory.Label(background, title, 48, look.Header, TextAnchor.MiddleLeft, "Title");
        label.bold = true;
        Strip(label.RectTransform, 16, 70, 36);
        return (canvas, background);
    }

    /// <summary>Stretches the element across its parent, <paramref name="top"/> units below the parent's top edge, inset by <paramref name="margin"/> at the sides.</summary>
    public static RectTransform Strip(RectTransform rect, float top, float height, float margin = 0)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = new Vector2(0, -top);
        rect.sizeDelta = new Vector2(-2 * margin, height);
        return rect;
    }
}
