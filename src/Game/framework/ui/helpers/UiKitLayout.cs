using System.Numerics;
using Engine.UI;

namespace kolra;

/// <summary>Placement of the UI kit's rows: strips across the top of their parent.</summary>
public static class UiKitLayout
{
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
