/*
 * Measures and places children in a row or a column with one shared body of code, where MainAxis
 * decides how each axis is treated. Along the main axis sizes and gaps add up; across it the
 * largest child counts and each child is aligned on its own. The calculate passes fill minSize and
 * preferredSize for a parent or fitter to read, and the set passes then work from the size the
 * group really got. Widths are finished before heights, so a child's height can depend on its new
 * width.
 */
namespace Engine.UI;

/// <summary>
/// Lines its children up along one axis with spacing. With child control the group sets children's sizes from what
/// they ask for (and, with force expand, shares out the spare room); otherwise it keeps their sizes and only moves them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;

    public float spacing
    {
        get => _spacing;
        set => UiChange.Set(this, ref _spacing, value, layout: true);
    }

    public bool childControlWidth
    {
        get => _childControlWidth;
        set => UiChange.Set(this, ref _childControlWidth, value, layout: true);
    }

    public bool childControlHeight
    {
        get => _childControlHeight;
        set => UiChange.Set(this, ref _childControlHeight, value, layout: true);
    }

    public bool childForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => UiChange.Set(this, ref _childForceExpandWidth, value, layout: true);
    }

    public bool childForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => UiChange.Set(this, ref _childForceExpandHeight, value, layout: true);
    }

    /// <summary>
    /// Fixed by the subclass; the axis passed to the methods below is compared with it to choose
    /// between stacking and overlaying.
    /// </summary>
    protected abstract Axis MainAxis { get; }

    public override void CalculateLayoutInputHorizontal() => CalculateAlong(Axis.Horizontal);

    public override void CalculateLayoutInputVertical() => CalculateAlong(Axis.Vertical);

    public override void SetLayoutHorizontal() => SetAlong(Axis.Horizontal);

    public override void SetLayoutVertical() => SetAlong(Axis.Vertical);

    private void CalculateAlong(Axis axis)
    {
        var children = Children();
        var control = Controls(axis);
        float min = 0, preferred = 0;
        foreach (var child in children)
        {
            // A child whose size the group does not control counts with its current size as both
            // minimum and preferred, since the group will not change it.
            var childMin = control ? LayoutUtility.GetMinSize(child, axis) : Current(child, axis);
            // Taking the larger value keeps the preferred size from falling below the minimum.
            var childPreferred = Math.Max(childMin, control ? LayoutUtility.GetPreferredSize(child, axis) : Current(child, axis));
            if (axis == MainAxis)
            {
                min += childMin;
                preferred += childPreferred;
            }
            else
            {
                min = Math.Max(min, childMin);
                preferred = Math.Max(preferred, childPreferred);
            }
        }
        var pad = axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical;
        // There is one gap fewer than there are children, and none across the main axis: three
        // children of 50 with spacing 10 need 150 + 20 = 170 plus padding.
        var gaps = axis == MainAxis && children.Count > 1 ? spacing * (children.Count - 1) : 0;
        if (axis == Axis.Horizontal)
        {
            minSize.X = min + pad + gaps;
            preferredSize.X = preferred + pad + gaps;
        }
        else
        {
            minSize.Y = min + pad + gaps;
            preferredSize.Y = preferred + pad + gaps;
        }
    }

    private void SetAlong(Axis axis)
    {
        var children = Children();
        var control = Controls(axis);
        var expand = axis == Axis.Horizontal ? childForceExpandWidth : childForceExpandHeight;
        var size = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        var available = size - (axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical);
        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                // Across the main axis an uncontrolled child keeps its size, an expanded one fills
                // the padded space, and otherwise the preferred size is capped at that space.
                var childSize = !control ? Current(child, axis) : expand ? available : Math.Min(available, LayoutUtility.GetPreferredSize(child, axis));
                SetChildAlongAxis(child, axis, StartOffset(axis, childSize), childSize);
            }
            return;
        }
        var sizes = new float[children.Count];
        var total = 0d;
        for (var i = 0; i < sizes.Length; i++)
        {
            // Along the main axis preferred sizes are used as they are, without shrinking, so
            // children can run past the group when they need more than it has.
            sizes[i] = control ? LayoutUtility.GetPreferredSize(children[i], axis) : Current(children[i], axis);
            total += sizes[i];
        }
        var used = (float)total + (children.Count > 1 ? spacing * (children.Count - 1) : 0);
        // Spare room is shared equally, whatever the children's own sizes: 300 available and 240
        // used by 3 children adds 20 to each. Force expand has no effect here unless the group
        // also controls the sizes.
        if (control && expand && children.Count > 0 && used < available)
        {
            var extra = (available - used) / children.Count;
            for (var i = 0; i < sizes.Length; i++)
            {
                sizes[i] += extra;
            }
            // With the space filled, the alignment has nothing left to distribute and the row
            // starts right at the leading padding.
            used = available;
        }
        var position = StartOffset(axis, used);
        for (var i = 0; i < children.Count; i++)
        {
            SetChildAlongAxis(children[i], axis, position, sizes[i]);
            // Advances past this child and one gap; the gap added after the last child is not
            // used.
            position += sizes[i] + spacing;
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? childControlWidth : childControlHeight;

    /// <summary>
    /// Reads the child's present size, which for an uncontrolled axis is also the size written back
    /// when it is placed.
    /// </summary>
    private static float Current(RectTransform child, Axis axis)
    {
        var size = child.Size;
        return axis == Axis.Horizontal ? size.X : size.Y;
    }
}
