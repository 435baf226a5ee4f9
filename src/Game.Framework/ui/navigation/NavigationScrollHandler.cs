using Engine.UI;
using kolra.ui.helpers;

namespace kolra.ui.navigation;

/// <summary>
/// A scroll view whose entries are the direct children of its content; a navigation to one scrolls the content so
/// that the entry comes into view, clamped at the content's ends, over the UI kit's scroll duration.
/// </summary>
public class NavigationScrollHandler : NavigationBaseHandler
{
    public ScrollRect? scrollRect;
    public RectTransform? contentContainer;

    public override void FocusChild(RectTransform rect) => scrollRect?.ScrollTo(rect);

    protected override void RefreshTargets()
    {
        if (contentContainer is not null)
        {
            ListChildren(contentContainer.SceneObject);
        }
        else
        {
            targets.Clear();
        }
    }
}
