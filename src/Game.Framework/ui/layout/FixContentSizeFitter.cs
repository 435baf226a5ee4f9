using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace kolra.ui.layout;

/// <summary>
/// Sizes its own rectangle to the minimum or preferred size of its content, as the engine's content-size fitter does,
/// but a change that arrives while the UI is laying itself out marks the layout on the next frame instead.
/// Nothing happens while it is not active.
/// </summary>
public sealed class FixContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    private FitMode m_HorizontalFit;
    private FitMode m_VerticalFit;
    private RectTransform? m_Rect;

    public FitMode horizontalFit
    {
        get => m_HorizontalFit;
        set
        {
            if (SetStruct(ref m_HorizontalFit, value))
            {
                SetDirty();
            }
        }
    }

    public FitMode verticalFit
    {
        get => m_VerticalFit;
        set
        {
            if (SetStruct(ref m_VerticalFit, value))
            {
                SetDirty();
            }
        }
    }

    private RectTransform Rect => m_Rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Stores the colour when it differs from the current one; whether it changed.</summary>
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        if (currentValue == newValue)
        {
            return false;
        }
        currentValue = newValue;
        return true;
    }

    /// <summary>Stores the value when it differs from the current one; whether it changed.</summary>
    public static bool SetStruct<T>(ref T currentValue, T newValue) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
        {
            return false;
        }
        currentValue = newValue;
        return true;
    }

    /// <summary>Stores the reference when it differs from the current one (two nones are equal, others by value equality); whether it changed.</summary>
    public static bool SetClass<T>(ref T? currentValue, T? newValue) where T : class
    {
        if ((currentValue is null && newValue is null) || (currentValue is not null && currentValue.Equals(newValue)))
        {
            return false;
        }
        currentValue = newValue;
        return true;
    }

    /// <summary>Marks the rectangle for a layout pass: at once, or on the next frame while a layout pass runs.</summary>
    public void SetDirty()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        if (LayoutRebuilder.IsRebuilding)
        {
            this.RunDeferred(MarkForRebuild);
        }
        else
        {
            MarkForRebuild();
        }
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, m_HorizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, m_VerticalFit);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => MarkForRebuild();

    private void MarkForRebuild() => LayoutRebuilder.MarkLayoutForRebuild(Rect);

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Rect, axis) : LayoutUtility.GetPreferredSize(Rect, axis);
        Rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
