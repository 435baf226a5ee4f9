using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// The pointing hand of the tutorial overlay, its fingertip at its own anchored position (overlay units, centre
/// origin, y up). Shown on an object or a point it taps there (the animator's tap state), pointing down at a point in
/// the lowest quarter of the overlay (so it stays on screen) and up elsewhere. Playing a drag it presses at the first
/// point; the press's drag-start event (<see cref="OnDragStart"/>) slides it to the second point over the drag's
/// duration, where it fires the drag-end trigger and jumps back for the next press.
/// </summary>
public sealed class UITutorialHand : Component
{
    public Animator? animator;

    /// <summary>Offset of the hand on a focused object.</summary>
    public Vector2 positionOffset;

    /// <summary>Offset of the hand on a point and along a drag.</summary>
    public Vector2 anchorOffset;

    public string touchBoolKey = TutorialHandAnimation.kTouch;
    public string dragBoolKey = TutorialHandAnimation.kDrag;
    public string dragEndTriggerKey = TutorialHandAnimation.kDragEnd;

    /// <summary>The drawn hand, moved by the animations' press.</summary>
    public RectTransform? figure;

    public Vector2 dragFrom;
    public Vector2 dragTo;
    public float dragDuration;

    private float _palmSide = -1;
    private ClipPlayer? _clips;

    public bool Dragging { get; private set; }

    /// <summary>The hand points down, its palm above the fingertip.</summary>
    public bool PointsDown => _palmSide > 0;

    public bool IsShown => SceneObject.ActiveSelf;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void OnEnable()
    {
        _clips = animator?.GetComponent<ClipPlayer>();
        if (_clips is not null)
        {
            _clips.EventRaised += OnClipEvent;
        }
    }

    protected override void OnDisable()
    {
        if (_clips is not null)
        {
            _clips.EventRaised -= OnClipEvent;
        }
        _clips = null;
    }

    /// <summary>Taps on the object: a UI element's centre, or the screen point of a world object, moved by <see cref="positionOffset"/>.</summary>
    public void Show(Transform target)
    {
        var screen = target.SceneObject.GetComponent<RectTransform>() is { } rect ? rect.ScreenRect.Center
            : Camera.Main?.WorldToScreenPoint(target.Position) ?? Vector2.Zero;
        Place(ToLocal(screen) + positionOffset);
        Play();
    }

    /// <summary>Taps on the overlay point moved by <see cref="anchorOffset"/>.</summary>
    public void Show(Vector2 point)
    {
        Place(point + anchorOffset);
        Play();
    }

    /// <summary>Shows the hand and sets the tap bool.</summary>
    public void Play()
    {
        SceneObject.SetActive(true);
        animator?.SceneObject.SetActive(true);
        animator?.SetBool(touchBoolKey, true);
    }

    /// <summary>Shows the hand at the first point and sets the drag bool; the drag animation moves it.</summary>
    public void PlayDrag(Vector2 from, Vector2 to, float duration)
    {
        Tweens.Kill(this);
        SceneObject.SetActive(true);
        animator?.SceneObject.SetActive(true);
        animator?.SetBool(dragBoolKey, true);
        Dragging = true;
        (dragFrom, dragTo, dragDuration) = (from, to, duration);
        Face(-1);
        RectTransform.anchoredPosition = dragFrom + anchorOffset;
    }

    /// <summary>The finger has pressed down: slides to the drag's end, fires the drag-end trigger and jumps back.</summary>
    public void OnDragStart()
    {
        var rect = RectTransform;
        Tweens.Kill(this);
        var (from, to) = (dragFrom + anchorOffset, dragTo + anchorOffset);
        Tweens.Float(0, 1, Math.Max(dragDuration, 0.01f), t => rect.anchoredPosition = Vector2.Lerp(from, to, t))
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .SetTarget(this)
            .OnComplete(() =>
            {
                animator?.SetTrigger(dragEndTriggerKey);
                rect.anchoredPosition = from;
            });
    }

    public void Hide()
    {
        Tweens.Kill(this);
        Dragging = false;
        SceneObject.SetActive(false);
        animator?.SetBool(dragBoolKey, false);
        animator?.SetBool(touchBoolKey, false);
        animator?.SceneObject.SetActive(false);
    }

    /// <summary>Presses the drawn hand in towards its fingertip by the depth (overlay units).</summary>
    public void PressFigure(float depth)
    {
        if (figure is not null)
        {
            figure.anchoredPosition = new Vector2(0, _palmSide * depth);
        }
    }

    private void Place(Vector2 point)
    {
        Dragging = false;
        var lowestQuarter = -(RectTransform.ParentRect?.Size.Y ?? 0) / 4;
        Face(point.Y < lowestQuarter ? 1 : -1);
        RectTransform.anchoredPosition = point;
    }

    /// <summary>Turns the palm below the fingertip (−1) or above it (1).</summary>
    private void Face(float palmSide)
    {
        _palmSide = palmSide;
        Transform.LocalScale = new Vector3(1, -palmSide, 1);
    }

    private Vector2 ToLocal(Vector2 screen) =>
        RectTransform.ParentRect is { } parent && parent.ScreenPointToLocalPoint(screen, out var local) ? local : screen;

    private void OnClipEvent(ClipPlayer player, AnimationEventArgs args)
    {
        if (args.Name == TutorialHandAnimation.kDragStartEvent && Dragging)
        {
            OnDragStart();
        }
    }
}
