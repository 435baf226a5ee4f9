using System.Numerics;

namespace Engine.UI;

/// <summary>Base of the components that place their children: padding, alignment and the helpers that set a child.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset padding
    {
        get => _padding;
        set => UiChange.Set(this, ref _padding, value, layout: true);
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => UiChange.Set(this, ref _childAlignment, value, layout: true);
    }

    protected Vector2 minSize;
    protected Vector2 preferredSize;

    private readonly List<RectTransform> _children = new();

    public float MinWidth => minSize.X;

    public float MinHeight => minSize.Y;

    public float PreferredWidth => preferredSize.X;

    public float PreferredHeight => preferredSize.Y;

    protected RectTransform RectTransform => GetComponent<RectTransform>()!;

    protected internal override void OnEnable() => UiChange.Mark(this, layout: true);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: true);

    /// <summary>The children the group places, in sibling order (one list, refilled on every call).</summary>
    protected List<RectTransform> Children()
    {
        _children.Clear();
        foreach (var child in UiTree.ActiveChildren(RectTransform))
        {
            if (LayoutUtility.TakesPart(child))
            {
                _children.Add(child);
            }
        }
        return _children;
    }

    public abstract void CalculateLayoutInputHorizontal();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>
    /// Places a child along one axis: <paramref name="position"/> from the group's left edge (horizontal) or top edge
    /// (vertical), with the given size. The child is anchored at the group's top-left corner.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float position, float size)
    {
        if (axis == Axis.Horizontal)
        {
            child.anchorMin = new Vector2(0, child.anchorMin.Y);
            child.anchorMax = new Vector2(0, child.anchorMax.Y);
            child.sizeDelta = new Vector2(size, child.sizeDelta.Y);
            child.anchoredPosition = new Vector2(position + size * child.pivot.X, child.anchoredPosition.Y);
        }
        else
        {
            child.anchorMin = new Vector2(child.anchorMin.X, 1);
            child.anchorMax = new Vector2(child.anchorMax.X, 1);
            child.sizeDelta = new Vector2(child.sizeDelta.X, size);
            child.anchoredPosition = new Vector2(child.anchoredPosition.X, -(position + size * (1 - child.pivot.Y)));
        }
    }

    /// <summary>Where content of <paramref name="required"/> length starts inside the padded space, by the alignment.</summary>
    protected float StartOffset(Axis axis, float required)
    {
        var size = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        var before = axis == Axis.Horizontal ? padding.Left : padding.Top;
        var available = size - (axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical);
        var fraction = axis == Axis.Horizontal ? childAlignment.Horizontal() : childAlignment.FromTop();
        return before + (available - required) * fraction;
    }
}
