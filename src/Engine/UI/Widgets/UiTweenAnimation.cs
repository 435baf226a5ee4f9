using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An animation set up on a UI element: each time the element is enabled it waits <see cref="delay"/>, then over
/// <see cref="duration"/> seconds of real time slides by <see cref="move"/> from its place and fades its canvas group
/// from <see cref="fromAlpha"/> to <see cref="toAlpha"/>. With <see cref="hasOnComplete"/> it raises
/// <see cref="onComplete"/> when it ends. Disabling the element stops it.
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

    [NonSerialized] private Vector2? _home;

    public event Action onComplete = static () => { };

    protected internal override void OnEnable()
    {
        var rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        var group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        var home = _home ??= rect.anchoredPosition;
        void Apply(float t)
        {
            rect.anchoredPosition = home + move * t;
            group.alpha = fromAlpha + (toAlpha - fromAlpha) * t;
        }
        Apply(0);
        Tweens.Kill(this);
        Tweens.Float(0, 1, duration, Apply)
            .SetDelay(delay)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .SetTarget(this)
            .OnComplete(Completed);
    }

    protected internal override void OnDisable() => Tweens.Kill(this);

    private void Completed()
    {
        if (hasOnComplete)
        {
            onComplete();
        }
    }
}
