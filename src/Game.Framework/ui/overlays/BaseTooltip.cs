using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.overlays;

/// <summary>
/// A popup placed beside a target on screen when it starts to show (it does not follow the target afterwards). At
/// most one tooltip is current: a request for another target hides it, while a request for the same target shows a
/// second tooltip over it. The content (<see cref="UiPopup.content"/>, anchored at one point of its parent) takes the
/// target's screen point (a world object's as the main camera sees it) as its place:
/// a target in the left or right third puts the content's pivot at the target's share of the screen width (the
/// middle third at 0.5), a target in the top third hangs the tooltip below it (pivot y 1) and any other stands it
/// above (pivot y 0); <see cref="offset"/> moves it away from the point, its x always towards the middle of the screen.
/// </summary>
public abstract class BaseTooltip : OverlayPopup
{
    public const float kUpperThird = 0.66f;
    public const float kLowerThird = 0.33f;
    public const float kFlipRight = 0.6f;
    public const float kFlipLeft = 0.3f;

    /// <summary>Distance of the tooltip from the target point, in canvas units.</summary>
    public Vector2 offset;

    private bool _targetOnCanvas;

    /// <summary>The tooltip on screen that was shown last, if any.</summary>
    public static BaseTooltip? Ins
    {
        get
        {
            var state = OverlayState.Current;
            if (state.tooltip is { } tooltip && !tooltip.IsAlive())
            {
                state.tooltip = null;
            }
            return state.tooltip;
        }
    }

    /// <summary>The object the tooltip points at.</summary>
    public Transform? Target { get; private set; }

    /// <summary>
    /// The target's position taken when the tooltip was asked for: for an element of a canvas its screen point (top-left
    /// origin, z 0), for any other object its world position.
    /// </summary>
    public Vector3 TargetPosition { get; private set; }

    public static BaseTooltip? Show(string name, Transform target) => Request(name, target, null);

    public static BaseTooltip? ShowWithParams(string name, Transform target, object?[] parameters) => Request(name, target, parameters);

    public void SetTarget(Transform target)
    {
        Target = target;
        var rect = target.SceneObject.GetComponent<RectTransform>();
        _targetOnCanvas = rect is not null;
        TargetPosition = rect is not null ? new Vector3(rect.LocalToScreenPoint(Vector2.Zero), 0) : target.Position;
    }

    /// <summary>Hides the tooltip with its animation.</summary>
    public void Hide() => Popup.Hide();

    protected override void OnShow()
    {
        OverlayState.Current.tooltip = this;
        base.OnShow();
        Place();
    }

    protected override void OnHide()
    {
        var state = OverlayState.Current;
        if (state.tooltip == this)
        {
            state.tooltip = null;
        }
        base.OnHide();
    }

    private static BaseTooltip? Request(string name, Transform target, object?[]? parameters)
    {
        if (Ins is { } current && current.Target != target)
        {
            current.Hide();
        }
        return ShowNew<BaseTooltip>(name, parameters, tooltip => tooltip.SetTarget(target));
    }

    private void Place()
    {
        if (Popup.content is not { } content || content.ParentRect is not { } parent)
        {
            return;
        }
        var point = TargetScreenPoint();
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        var up = height - point.Y;
        var pivotX = point.X > kUpperThird * width || point.X < kLowerThird * width ? point.X / width : 0.5f;
        var pivotY = up > kUpperThird * height ? 1f : 0f;
        content.pivot = new Vector2(pivotX, pivotY);
        parent.ScreenPointToLocalPoint(point, out var local);
        var x = (pivotX > kFlipRight && offset.X > 0) || (pivotX < kFlipLeft && offset.X < 0) ? -offset.X : offset.X;
        var y = pivotY == 1 ? -offset.Y : offset.Y;
        // The anchored position counts from the anchor point, the local point from the parent's pivot.
        var anchor = (content.anchorMin - parent.pivot) * parent.Size;
        content.anchoredPosition = local - anchor + new Vector2(x, y);
    }

    private Vector2 TargetScreenPoint()
    {
        if (_targetOnCanvas)
        {
            return new Vector2(TargetPosition.X, TargetPosition.Y);
        }
        return Camera.Main?.WorldToScreenPoint(TargetPosition) ?? new Vector2(Screen.Width / 2f, Screen.Height / 2f);
    }
}
