/*
 * Refreshes a canvas's kept command list when its drawChanged flag is set, then appends that list
 * to the frame's. Visit recurses through the active children and adds commands in the order it
 * meets them. Alpha, clip and scale travel down by value, so one branch cannot affect its
 * siblings.
 */
namespace Engine.UI;

/// <summary>
/// Fills the draw list from the canvases, lowest sorting order first, each tree parents before children. A canvas
/// whose tree did not change since it was last drawn gives its kept commands again.
/// </summary>
internal static class UiDrawListBuilder
{
    public static void Build(UiDrawList list, IReadOnlyList<Canvas> canvasesBottomFirst)
    {
        list.Clear();
        for (var i = 0; i < canvasesBottomFirst.Count; i++)
        {
            var canvas = canvasesBottomFirst[i];
            var drawn = canvas.drawn;
            if (canvas.drawChanged)
            {
                // Reset before the walk, so a change flagged during it survives to the next build.
                canvas.drawChanged = false;
                drawn.Clear();
                canvas.HoldPlacement();
                try
                {
                    // Off screen, the list just cleared stays empty and adds nothing.
                    if (canvas.IsOnScreen)
                    {
                        Visit(drawn, canvas.RectTransform, new UiDrawContext(1, null, canvas.RootScale));
                    }
                }
                finally
                {
                    canvas.ReleasePlacement();
                }
            }
            list.AddRange(drawn);
        }
    }

    private static void Visit(UiDrawList list, RectTransform rect, UiDrawContext context)
    {
        if (rect.GetComponent<CanvasGroup>() is { } group)
        {
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25. At zero the whole subtree is
            // skipped.
            context = context with { Alpha = context.Alpha * Math.Clamp(group.alpha, 0, 1) };
        }
        if (context.Alpha <= 0)
        {
            return;
        }
        foreach (var graphic in UiTree.ComponentsOf<Graphic>(rect))
        {
            if (graphic.IsActiveAndEnabled)
            {
                graphic.Emit(list, context);
            }
        }
        // Checked after this object's own graphics have emitted, so the mask clips only its
        // descendants.
        if (rect.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var bounds = rect.ScreenRect;
            context = context with { Clip = context.Clip is { } outer ? outer.Intersect(bounds) : bounds };
        }
        foreach (var child in UiTree.ActiveChildren(rect))
        {
            Visit(list, child, context with { Scale = context.Scale * child.Transform.LocalScale.X });
        }
    }
}
