using Engine;
using Engine.UI;

namespace kolra.ui.drag;

/// <summary>
/// Passes a drag along an axis its owner does not handle to the nearest ancestor that handles drags: at each drag
/// begin it decides from the pointer's movement whether the drag runs along the owner's axes (a movement with equal
/// x and y stays with the owner); a routed drag's begin, moves and end then go to that ancestor. The ancestor is
/// searched once, at the first potential drag; without one a routed drag goes nowhere.
/// </summary>
public sealed class ForwardParentDrag(Transform transform)
{
    public IInitializePotentialDragHandler? parentInitializePotentialDragHandler;
    public IBeginDragHandler? parentBeginDragHandler;
    public IDragHandler? parentDragHandler;
    public IEndDragHandler? parentEndDragHandler;
    public bool cachedParent;
    public readonly Transform transform = transform;

    /// <summary>The current drag goes to the parent handler.</summary>
    public bool RouteToParent { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    /// <summary>
    /// Keeps the first ancestor (from the owner's parent up) whose first potential-drag component also handles drag
    /// begin, drag and drag end; an ancestor whose first such component lacks one of them is skipped.
    /// </summary>
    public void FindAndStoreNestedParent()
    {
        Clear();
        for (var ancestor = transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            var first = ancestor.SceneObject.GetComponents<IInitializePotentialDragHandler>()
                .FirstOrDefault(static h => h is Component { IsActiveAndEnabled: true });
            if (first is IBeginDragHandler begin and IDragHandler drag and IEndDragHandler end)
            {
                (parentInitializePotentialDragHandler, parentBeginDragHandler, parentDragHandler, parentEndDragHandler) = (first, begin, drag, end);
                break;
            }
        }
        cachedParent = true;
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        if (!cachedParent)
        {
            FindAndStoreNestedParent();
        }
        parentInitializePotentialDragHandler?.OnInitializePotentialDrag(e);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        var x = MathF.Abs(e.delta.X);
        var y = MathF.Abs(e.delta.Y);
        RouteToParent = (!Horizontal && x > y) || (!Vertical && x < y);
        if (RouteToParent)
        {
            parentBeginDragHandler?.OnBeginDrag(e);
        }
    }

    public void OnDrag(PointerEventData e)
    {
        if (RouteToParent)
        {
            parentDragHandler?.OnDrag(e);
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (parentEndDragHandler is null)
        {
            return;
        }
        if (RouteToParent)
        {
            parentEndDragHandler.OnEndDrag(e);
        }
        RouteToParent = false;
    }

    private void Clear() =>
        (parentInitializePotentialDragHandler, parentBeginDragHandler, parentDragHandler, parentEndDragHandler) = (null, null, null, null);
}
