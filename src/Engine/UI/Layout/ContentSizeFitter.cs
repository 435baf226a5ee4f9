/*
 * Writes a rectangle's own size from what its layout components report, one axis in each set pass.
 * As a self controller it runs before the group on the same element, so the group places its
 * children inside the fitted size.
 */
namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size its layout components (a group, a label) report.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set => UiChange.Set(this, ref _horizontalFit, value, layout: true);
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set => UiChange.Set(this, ref _verticalFit, value, layout: true);
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, verticalFit);

    private void Fit(Axis axis, FitMode mode)
    {
        var rect = GetComponent<RectTransform>();
        // Unconstrained leaves this axis at the size it already has, so one axis can be fitted
        // while the other is set elsewhere.
        if (rect is null || mode == FitMode.Unconstrained)
        {
            return;
        }
        // The calculate pass for this axis has already run, and for heights the widths are set by
        // then.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    protected internal override void OnEnable() => UiChange.Mark(this, layout: true);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: true);
}
