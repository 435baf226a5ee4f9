namespace Engine.UI;

/// <summary>
/// Runs the layout passes over a UI tree: widths bottom-up, widths set top-down, then heights the same way, so a
/// label's wrapped height is measured at the width its group gave it. Canvases are rebuilt before every draw.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>True while a rebuild of the current world runs; a size change requested then takes effect on the next rebuild.</summary>
    public static bool IsRebuilding => World.Current?.State<Rebuild>().running ?? false;

    /// <summary>Lays the element's canvas out again before the next draw.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.MarkChanged(layout: true);

    public static void ForceRebuild(RectTransform root)
    {
        var rebuild = World.CurrentStateOrNew<Rebuild>();
        if (rebuild.running)
        {
            return;
        }
        rebuild.running = true;
        try
        {
            PostOrder(root, static e => e.CalculateLayoutInputHorizontal());
            PreOrder(root, static c => c.SetLayoutHorizontal());
            PostOrder(root, static e => e.CalculateLayoutInputVertical());
            PreOrder(root, static c => c.SetLayoutVertical());
        }
        finally
        {
            rebuild.running = false;
        }
    }

    private static void PostOrder(RectTransform rect, Action<ILayoutElement> visit)
    {
        foreach (var child in UiTree.ActiveChildren(rect))
        {
            PostOrder(child, visit);
        }
        foreach (var element in UiTree.ComponentsOf<ILayoutElement>(rect))
        {
            if (element is not Component { Enabled: false })
            {
                visit(element);
            }
        }
    }

    private static void PreOrder(RectTransform rect, Action<ILayoutController> visit)
    {
        // An element sizes itself before it places its children.
        VisitControllers(rect, visit, fitters: true);
        VisitControllers(rect, visit, fitters: false);
        foreach (var child in UiTree.ActiveChildren(rect))
        {
            PreOrder(child, visit);
        }
    }

    private static void VisitControllers(RectTransform rect, Action<ILayoutController> visit, bool fitters)
    {
        foreach (var controller in UiTree.ComponentsOf<ILayoutController>(rect))
        {
            if ((controller is ILayoutSelfController) == fitters && controller is not Component { Enabled: false })
            {
                visit(controller);
            }
        }
    }

    private sealed class Rebuild
    {
        public bool running;
    }
}
