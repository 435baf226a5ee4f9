using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Journeys;

/// <summary>
/// Geometric checks on what the screen shows: a widget's rectangle inside the screen, a widget pressed wherever on it
/// the pointer lands, and every label laid out inside its own rectangle (its text neither wider nor taller than the
/// label, so none is cut or spills over a neighbour).
/// </summary>
internal static class LayoutChecks
{
    /// <summary>The slack, in screen pixels, a text's size may exceed its label's by (rounding of the glyph boxes).</summary>
    private const float kSlack = 1;

    /// <summary>How far inside an element's corners <see cref="Uncovered"/> presses, clear of its rounded edge.</summary>
    private const float kInset = 12;

    /// <summary>Whether the element's screen rectangle lies inside the screen.</summary>
    public static bool InsideScreen(Component element) => InsideScreen(element.GetComponent<RectTransform>()!.ScreenRect);

    private static bool InsideScreen(Rect rect) =>
        rect.X >= -kSlack && rect.Y >= -kSlack && rect.XMax <= Screen.Width + kSlack && rect.YMax <= Screen.Height + kSlack;

    /// <summary>Whether a press anywhere on the element reaches it: at its centre and just inside each of its corners.</summary>
    public static bool Uncovered(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        var target = ClickTarget(element.SceneObject);
        Vector2[] points =
        [
            rect.Center, new(rect.X + kInset, rect.Y + kInset), new(rect.XMax - kInset, rect.Y + kInset),
            new(rect.X + kInset, rect.YMax - kInset), new(rect.XMax - kInset, rect.YMax - kInset),
        ];
        return points.All(point => UiSystem.Require().Events.Raycast(point) is { } hit && ClickTarget(hit.SceneObject) == target);
    }

    /// <summary>The labels under <paramref name="root"/> that show text cut by the screen's edge or spilling out of their rectangle, each described.</summary>
    public static List<string> Faults(SceneObject root) =>
        root.GetComponentsInChildren<TextLabel>()
            .Where(static label => label.IsActiveAndEnabled && label.text.Length > 0 && label.color.A > 0)
            .Select(Fault)
            .OfType<string>()
            .ToList();

    /// <summary>Where the label's words are drawn across its rectangle, by its alignment, in screen pixels.</summary>
    public static Rect TextBox(TextLabel label)
    {
        var rect = label.RectTransform.ScreenRect;
        var width = label.Layout.Width * rect.Width / Math.Max(label.RectTransform.Size.X, 1);
        var left = label.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - width,
            _ => rect.Center.X - width / 2,
        };
        return new Rect(left, rect.Y, width, rect.Height);
    }

    private static SceneObject? ClickTarget(SceneObject? from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.GetComponent<IPointerClickHandler>() is not null)
            {
                return node;
            }
        }
        return null;
    }

    private static string? Fault(TextLabel label)
    {
        var size = label.RectTransform.Size;
        var layout = label.Layout;
        var scale = label.RectTransform.ScreenRect.Width / Math.Max(size.X, 1);
        // A label in a scrolling view may lie past the screen's edge: the view's mask shows what is inside it.
        var mask = label.GetComponentInParent<RectMask>();
        var shown = mask is not null ? mask.GetComponent<RectTransform>()!.ScreenRect : TextBox(label);
        return !InsideScreen(shown) ? $"\"{label.text}\" ({label.Name}) reaches past the screen's edge"
            : layout.Width > size.X + kSlack / scale ? $"\"{label.text}\" ({label.Name}) is {layout.Width:0} wide in a label {size.X:0} wide"
            : layout.Height > size.Y + kSlack / scale ? $"\"{label.text}\" ({label.Name}) takes {layout.Lines.Count} lines, {layout.Height:0} high in a label {size.Y:0} high"
            : null;
    }
}
