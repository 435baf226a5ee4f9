using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An animation set up on a UI element: it waits <see cref="delay"/>, then over <see cref="duration"/> seconds of real
/// time slides by <see cref="move"/> from its place and fades its canvas group from <see cref="fromAlpha"/> to
/// <see cref="toAlpha"/>. It plays each time the element is enabled while <see cref="playOnEnable"/> is set, and from
/// its start whenever <see cref="Restart"/> is called on the enabled element. With <see cref="hasOnComplete"/> it
/// raises <see cref="onComplete"/> when it ends. Disabling the element stops it and leaves the element at its end.
/// </summary>
public sealed class UiTweenAnimation : Component
{
    public float delay;
    public float duration = 1;
    public Vector2 move;
    public float fromAlpha = 1;
    public float toAlpha = 1;
    public Ease ease = Ease.OutQuad;
    public bool hasOnComplete;
    public bool playOnEnable = true;

    [NonSerialized] private Vector2? _home;
    [NonSerialized] private Tween? _tween;

    public event Action onComplete = static () => { };

    /// <summary>True while the animation runs (its delay included).</summary>
    public bool IsPlaying => _tween is { IsActive: true };

    /// <summary>Plays the animation again from its start; an element that is not enabled stays as it is.</summary>
    public void Restart()
    {
        if (IsActiveAndEnabled)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        if (IsPlaying)
        {
            Tweens.Kill(this);
            Apply(1);
        }
        _tween = null;
    }

    private void Play()
    {
        Tweens.Kill(this);
        Apply(0);
        _tween = Tweens.Float(0, 1, duration, Apply)
            .SetDelay(delay)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .SetTarget(this)
            .OnComplete(Completed);
    }

    private void Apply(float t)
    {
        var rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        var group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        var home = _home ??= rect.anchoredPosition;
        rect.anchoredPosition = home + move * t;
        group.alpha = fromAlpha + (toAlpha - fromAlpha) * t;
    }

    private void Completed()
    {
        if (hasOnComplete)
        {
            onComplete();
        }
    }
}
