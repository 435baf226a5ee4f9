/*
 * Answers layout questions about one element, sizes along one axis at a time. A non-negative
 * override on its LayoutElement wins; otherwise the largest value among its enabled ILayoutElement
 * components counts. With neither, the preferred size falls back to the current rectangle and the
 * minimum to 0.
 */
namespace Engine.UI;

/// <summary>Reads the sizes an element asks for from its layout components; without any, its current size.</summary>
public static class LayoutUtility
{
    public static bool TakesPart(RectTransform rect)
    {
        var element = rect.GetComponent<LayoutElement>();
        return rect.SceneObject.ActiveSelf && (element is null || !element.ignoreLayout);
    }

    public static float GetPreferredSize(RectTransform rect, Axis axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        var overridden = element is null ? -1 : axis == Axis.Horizontal ? element.preferredWidth : element.preferredHeight;
        // Negative means not set, so an override of 0 still wins.
        if (overridden >= 0)
        {
            return overridden;
        }
        return Read(rect, axis, preferred: true) ?? (axis == Axis.Horizontal ? rect.Size.X : rect.Size.Y);
    }

    public static float GetMinSize(RectTransform rect, Axis axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        var overridden = element is null ? -1 : axis == Axis.Horizontal ? element.minWidth : element.minHeight;
        return overridden >= 0 ? overridden : Read(rect, axis, preferred: false) ?? 0;
    }

    private static float? Read(RectTransform rect, Axis axis, bool preferred)
    {
        // Stays null when no enabled component answers, so callers can tell that from a size of 0.
        float? result = null;
        foreach (var element in UiTree.ComponentsOf<ILayoutElement>(rect))
        {
            if (element is Component { Enabled: false })
            {
                continue;
            }
            var value = (axis, preferred) switch
            {
                (Axis.Horizontal, true) => element.PreferredWidth,
                (Axis.Vertical, true) => element.PreferredHeight,
                (Axis.Horizontal, false) => element.MinWidth,
                _ => element.MinHeight,
            };
            // Comparing with 0 first lifts negative answers: -1 and 30 give 30, while -1 alone
            // gives 0 and blocks the caller's fallback.
            result = Math.Max(result ?? 0, value);
        }
        return result;
    }
}
