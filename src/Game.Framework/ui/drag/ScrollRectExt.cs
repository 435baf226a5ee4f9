using Engine.UI;

namespace kolra.ui.drag;

/// <summary>
/// A scroll view that hands drags along the axes it does not scroll to the nearest drag-handling ancestor. Each
/// press gives the forwarding the axes the view scrolls at that moment, so a view whose switches are set after it
/// was made forwards by them.
/// </summary>
public sealed class ScrollRectExt : ScrollRect
{
    [NonSerialized] public ForwardParentDrag? forwardDrag;

    private ForwardParentDrag Forward => forwardDrag!;

    protected override void Awake()
    {
        base.Awake();
        forwardDrag = new ForwardParentDrag(Transform) { Vertical = vertical, Horizontal = horizontal };
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        (Forward.Vertical, Forward.Horizontal) = (vertical, horizontal);
        Forward.OnInitializePotentialDrag(eventData);
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        Forward.OnBeginDrag(eventData);
        if (!Forward.RouteToParent)
        {
            base.OnBeginDrag(eventData);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (Forward.RouteToParent)
        {
            Forward.OnDrag(eventData);
            return;
        }
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (Forward.RouteToParent)
        {
            Forward.OnEndDrag(eventData);
            return;
        }
        base.OnEndDrag(eventData);
    }
}
