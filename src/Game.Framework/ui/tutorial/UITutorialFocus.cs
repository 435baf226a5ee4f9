using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// The focus frame of the tutorial overlay. The component's own rectangle is the frame; <see cref="unmaskedNode"/>
/// holds the frame's picture (the screen dimmed around the frame, whose pieces swallow touches, and its bright edge),
/// shown opaque or invisible by <see cref="ShowMaskedFocus"/>. Focusing shrinks the frame from the whole overlay onto
/// its goal over <see cref="zoomDuration"/> when <see cref="zoomIn"/> is set, with <see cref="lockTouchMask"/>
/// swallowing every touch meanwhile; without it the frame takes its size at once. A step's configuration
/// (<see cref="SetStepConfig"/>) sets the zoom, the picture and the padding and offsets until the next one.
/// </summary>
public sealed class UITutorialFocus : Component
{
    /// <summary>The full-screen image that swallows touches while the frame zooms.</summary>
    public Image? lockTouchMask;

    public bool zoomIn = true;
    public float zoomDuration = 0.5f;
    public Ease zoomEase = Ease.InQuad;

    /// <summary>Added to the size of a focused element.</summary>
    public Vector2 padding = new(20, 20);

    /// <summary>Shown with the frame; its picture is the visible frame.</summary>
    public SceneObject? unmaskedNode;

    public bool UseOverridedPadding;
    public Vector2 OverridedPadding;
    public bool UsePositionOffset;
    public Vector3 PositionOffset;
    public bool UseAnchorPosOffset;
    public Vector2 AnchorPosOffset;

    private CanvasGroup? _picture;
    private bool _zooming;

    /// <summary>The frame's picture is opaque (alpha 1) rather than invisible (alpha 0).</summary>
    public bool ShowMaskedFocus { get; set; } = true;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The alpha the frame's picture was last shown with.</summary>
    public float FrameAlpha => Picture?.alpha ?? 0;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    private CanvasGroup? Picture => _picture ??= unmaskedNode is null ? null : unmaskedNode.GetComponent<CanvasGroup>() ?? unmaskedNode.AddComponent<CanvasGroup>();

    /// <summary>Takes the step's zoom, picture, padding and offsets; nothing without a step.</summary>
    public void SetStepConfig(TutorialStep? step)
    {
        if (step is null)
        {
            return;
        }
        zoomIn = !step.skipZoomIn;
        ShowMaskedFocus = !step.showHandFocus || step.showMaskedFocus;
        (UseOverridedPadding, OverridedPadding) = (step.overridePadding, step.zoomPadding);
        (UsePositionOffset, PositionOffset) = (step.overridePosOffset, new Vector3(step.zoomPosOffset, 0));
        (UseAnchorPosOffset, AnchorPosOffset) = (step.overrideAnchorPosOffset, step.zoomAnchorPosOffset);
    }

    /// <summary>
    /// Frames an element whose centre and size are given in overlay units (the overlay's centre at the origin, y up),
    /// moved by the position offset when it is used, with the padding (or the overriding one) around it.
    /// </summary>
    public void FocusToTarget(Vector2 center, Vector2 size)
    {
        RectTransform.anchoredPosition = center + (UsePositionOffset ? new Vector2(PositionOffset.X, PositionOffset.Y) : Vector2.Zero);
        Zoom(size + (UseOverridedPadding ? OverridedPadding : padding));
        Show();
    }

    /// <summary>Frames a point of the overlay (moved by the anchor offset when it is used) with the size, without padding.</summary>
    public void FocusToPosition(Vector2 position, Vector2 size)
    {
        RectTransform.anchoredPosition = position + (UseAnchorPosOffset ? AnchorPosOffset : Vector2.Zero);
        Transform.LocalScale = Vector3.One;
        Zoom(size);
        Show();
    }

    /// <summary>Hides the frame; a zoom cut short lets touches through again.</summary>
    public void Hide()
    {
        StopZoom();
        unmaskedNode?.SetActive(false);
        SceneObject.SetActive(false);
    }

    private void Zoom(Vector2 goal)
    {
        var rect = RectTransform;
        StopZoom();
        if (!zoomIn || zoomDuration <= 0)
        {
            rect.sizeDelta = goal;
            return;
        }
        _zooming = true;
        SetTouchLock(true);
        var start = rect.ParentRect?.Size ?? goal;
        rect.sizeDelta = start;
        Tweens.Float(0, 1, zoomDuration, t => rect.sizeDelta = Vector2.Lerp(start, goal, t))
            .SetEase(zoomEase)
            .SetIgnoreTimeScale()
            .SetTarget(this)
            .OnComplete(() =>
            {
                _zooming = false;
                SetTouchLock(false);
            });
    }

    private void StopZoom()
    {
        Tweens.Kill(this);
        if (_zooming)
        {
            _zooming = false;
            SetTouchLock(false);
        }
    }

    private void SetTouchLock(bool locked)
    {
        if (lockTouchMask is not null)
        {
            lockTouchMask.raycastTarget = locked;
        }
    }

    private void Show()
    {
        unmaskedNode?.SetActive(true);
        SceneObject.SetActive(true);
        if (Picture is { } picture)
        {
            picture.alpha = ShowMaskedFocus ? 1 : 0;
        }
    }
}
