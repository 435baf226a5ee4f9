using Engine;
using Engine.UI;
using kolra.util;

namespace kolra.ui.navigation;

/// <summary>
/// A container whose targets can be brought into view by navigation: each time it becomes active it lists its targets
/// again and has the navigation listener of each hand its rectangle to <see cref="FocusChild"/>. A target without a
/// listener is left out. The first time, this is done again at the start, since listeners that wake with the container
/// drop what was added to them before they woke.
/// </summary>
public abstract class NavigationBaseHandler : Component
{
    /// <summary>The container's targets, as last listed.</summary>
    public List<SceneObject> targets = new();

    /// <summary>Brings the target of the rectangle into view.</summary>
    public abstract void FocusChild(RectTransform rect);

    /// <summary>Lists the targets into <see cref="targets"/>.</summary>
    protected abstract void RefreshTargets();

    protected override void OnEnable() => ListenToTargets();

    protected override void Start() => ListenToTargets();

    private void ListenToTargets()
    {
        RefreshTargets();
        foreach (var target in targets)
        {
            if (target.GetComponent<NavigationListener>()?.rectEvent is { } rectEvent)
            {
                rectEvent.RemoveListener(FocusChild);
                rectEvent.AddListener(FocusChild);
            }
        }
    }

    /// <summary>The direct children of <paramref name="parent"/>.</summary>
    protected void ListChildren(SceneObject parent)
    {
        targets.Clear();
        targets.AddRange(parent.GetChildren(includeInactive: true));
    }
}
