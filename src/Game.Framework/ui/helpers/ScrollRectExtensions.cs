using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>Scrolls a scroll view so that a child of its content comes into view.</summary>
public static class ScrollRectExtensions
{
    public const float kDefaultDuration = 0.5f;

    /// <summary>Scrolls to the child at the name path under the content; nothing when there is no such child with a rectangle.</summary>
    public static void ScrollToChild(this ScrollRect view, string path, float duration = kDefaultDuration)
    {
        if (view.content?.Transform.Find(path)?.SceneObject.GetComponent<RectTransform>() is { } target)
        {
            view.ScrollTo(target, duration);
        }
    }

    /// <summary>
    /// Moves the content so that the target's pivot lands on the viewport's pivot (after the padding of the content's
    /// horizontal or vertical layout group), never past the content's ends: at once for a duration of 0, else in a
    /// slide over that many seconds of real time that keeps the content on whole units.
    /// </summary>
    public static void ScrollTo(this ScrollRect view, RectTransform target, float duration = kDefaultDuration)
    {
        if (view.content is not { } content)
        {
            return;
        }
        UiSystem.Require().ForceUpdateCanvases();
        var viewport = view.Viewport;
        var spare = content.Size - viewport.Size;
        var shift = viewport.ScreenPointToLocalPoint(target.LocalToScreenPoint(Vector2.Zero), out var local) ? local : Vector2.Zero;
        var x = content.anchoredPosition.X - shift.X + (content.GetComponent<HorizontalLayoutGroup>()?.padding.Left ?? 0);
        var y = content.anchoredPosition.Y - shift.Y - (content.GetComponent<VerticalLayoutGroup>()?.padding.Top ?? 0);
        var pivot = content.pivot;
        var to = new Vector2(
            Math.Clamp(x, Math.Min(0, spare.X * (pivot.X - 1)), Math.Max(0, spare.X * pivot.X)),
            Math.Clamp(y, Math.Min(0, spare.Y * (pivot.Y - 1)), Math.Max(0, spare.Y * pivot.Y)));
        view.StopMovement();
        Tweens.Kill(content);
        if (duration == 0)
        {
            content.anchoredPosition = to;
            return;
        }
        Tweens.Start(duration, () =>
        {
            var from = content.anchoredPosition;
            return t => content.anchoredPosition = Vector2.Round(Vector2.Lerp(from, to, t));
        }).SetIgnoreTimeScale().SetTarget(content);
    }
}
