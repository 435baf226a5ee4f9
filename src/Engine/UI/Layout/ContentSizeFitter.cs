namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size its layout components (a group, a label) report.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode horizontalFit;
    public FitMode verticalFit;

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, verticalFit);

    private void Fit(Axis axis, FitMode mode)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || mode == FitMode.Unconstrained)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
