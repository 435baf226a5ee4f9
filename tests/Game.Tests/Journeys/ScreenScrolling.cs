using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Journeys;

/// <summary>Scrolling by input: the list that holds a widget is dragged, a screen's worth at most a drag, until the pointer reaches the widget.</summary>
internal static class ScreenScrolling
{
    private const int kMostDrags = 20;

    /// <summary>Share of the list's height one drag moves it at most.</summary>
    private const float kDragShare = 0.5f;

    /// <summary>Drags the scroll list around the element until the element sits inside the list's view where the pointer reaches it.</summary>
    public static void ScrollTo(this ScreenInput screen, Component element)
    {
        var list = element.GetComponentInParent<ScrollRect>() ?? throw new InvalidOperationException($"{element.Name} is in no scroll list.");
        for (var drag = 0; drag < kMostDrags; drag++)
        {
            var view = list.Viewport.ScreenRect;
            var at = element.GetComponent<RectTransform>()!.ScreenRect.Center;
            if (view.Contains(at) && ScreenInput.Reachable(element))
            {
                return;
            }
            var step = Math.Clamp(view.Center.Y - at.Y, -view.Height * kDragShare, view.Height * kDragShare);
            screen.Ui.Drag(view.Center, view.Center + new Vector2(0, step), 12);
            screen.Seconds(1);
        }
        Assert.Fail($"{element.Name} stays out of reach in {list.Name} after {kMostDrags} drags.");
    }
}
