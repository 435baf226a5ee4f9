using System.Numerics;
using Engine.UI;

namespace kolra.util;

/// <summary>Layout operations on UI rectangles.</summary>
public static class UIRectHelpers
{
    private static readonly Vector2 s_topLeft = new(0, 1);

    /// <summary>Places the rectangle by its top-left corner at a position from the parent's top-left corner, with that size.</summary>
    public static void SetTopLeft(RectTransform rect, Vector2 size, Vector2 position)
    {
        rect.pivot = s_topLeft;
        rect.anchorMin = s_topLeft;
        rect.anchorMax = s_topLeft;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }

    /// <summary>Spans the parent's width, centred vertically at y, with the given height and no scale.</summary>
    public static void StretchHorizontally(RectTransform rect, float height, float y)
    {
        rect.Transform.LocalScale = Vector3.One;
        rect.anchorMin = new Vector2(0, 0.5f);
        rect.anchorMax = new Vector2(1, 0.5f);
        rect.anchoredPosition = new Vector2(0, y);
        rect.sizeDelta = new Vector2(0, height);
    }

    /// <summary>
    /// Where the source rectangle's pivot lies in the target rectangle's own space, through the screen. Each canvas
    /// projects through its own camera (world-follow canvases through theirs), so no cameras are passed.
    /// </summary>
    public static Vector2 WorldToLocalPoint(RectTransform source, RectTransform target)
    {
        var screenPoint = source.LocalToScreenPoint(Vector2.Zero);
        target.ScreenPointToLocalPoint(screenPoint, out var local);
        return local;
    }
}
