using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost raycast-target graphic under a screen point: canvases from the highest sorting order down,
/// and inside a canvas the last-drawn graphic first. Clipping masks and canvas groups that block no raycasts hide
/// what is below them.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(IReadOnlyList<Canvas> canvasesBottomFirst, Vector2 screenPoint)
    {
        for (var i = canvasesBottomFirst.Count - 1; i >= 0; i--)
        {
            var canvas = canvasesBottomFirst[i];
            canvas.HoldPlacement();
            try
            {
                if (canvas.IsOnScreen && Raycast(canvas.RectTransform, screenPoint) is { } hit)
                {
                    return hit;
                }
            }
            finally
            {
                canvas.ReleasePlacement();
            }
        }
        return null;
    }

    private static Graphic? Raycast(RectTransform rect, Vector2 point)
    {
        if (rect.GetComponent<CanvasGroup>() is { blocksRaycasts: false })
        {
            return null;
        }
        if (rect.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !rect.ContainsScreenPoint(point))
        {
            return null;
        }
        for (var i = rect.Transform.ChildCount - 1; i >= 0; i--)
        {
            if (UiTree.ActiveChild(rect.Transform, i) is { } child && Raycast(child, point) is { } hit)
            {
                return hit;
            }
        }
        Graphic? last = null;
        foreach (var graphic in UiTree.ComponentsOf<Graphic>(rect))
        {
            if (graphic.raycastTarget && graphic.IsActiveAndEnabled)
            {
                last = graphic;
            }
        }
        return last is not null && rect.ContainsScreenPoint(point) ? last : null;
    }
}
