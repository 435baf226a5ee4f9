/*
 * Stores size overrides and an opt-out flag for an element, and calculates nothing itself. It is
 * not an ILayoutElement, so the rebuilder's calculate passes do not visit it.
 */
namespace Engine.UI;

/// <summary>Overrides what a layout group reads of an element: its sizes, or that it takes no part at all.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;
    /// <summary>
    /// The four sizes start at -1, which no real length has, so an explicit 0 can be told apart
    /// from the default.
    /// </summary>
    private float _minWidth = -1;
    private float _minHeight = -1;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;

    public bool ignoreLayout
    {
        get => _ignoreLayout;
        set => UiChange.Set(this, ref _ignoreLayout, value, layout: true);
    }

    public float minWidth
    {
        get => _minWidth;
        set => UiChange.Set(this, ref _minWidth, value, layout: true);
    }

    public float minHeight
    {
        get => _minHeight;
        set => UiChange.Set(this, ref _minHeight, value, layout: true);
    }

    public float preferredWidth
    {
        get => _preferredWidth;
        set => UiChange.Set(this, ref _preferredWidth, value, layout: true);
    }

    public float preferredHeight
    {
        get => _preferredHeight;
        set => UiChange.Set(this, ref _preferredHeight, value, layout: true);
    }

    /// <summary>
    /// Switching the component on or off requests a layout just as a changed value does.
    /// </summary>
    protected internal override void OnEnable() => UiChange.Mark(this, layout: true);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: true);
}
