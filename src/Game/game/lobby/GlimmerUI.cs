using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby;

/// <summary>
/// A shine that sweeps across a UI element: while enabled, every <see cref="frequency"/> seconds (unscaled time) the
/// shine, a child of the element, moves from just outside its left edge to just outside its right edge in 0.5 s.
/// Disabling stops the sweep in flight and drops the scheduled wait, so enabling again never runs two loops.
/// </summary>
public sealed class GlimmerUI : Component
{
    public const float kSweepSeconds = 0.5f;

    public RectTransform? glimmer;
    public float frequency = 1.5f;

    private RectTransform? _rect;
    private Tween? _sweep;
    private Tween? _wait;

    /// <summary>Whether a sweep is moving the shine now.</summary>
    public bool Sweeping => _sweep is { IsActive: true };

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        PutLeft();
        Schedule();
    }

    protected override void OnEnable()
    {
        if (_rect is not null)
        {
            Schedule();
        }
    }

    protected override void OnDisable()
    {
        _sweep?.Kill();
        _wait?.Kill();
        (_sweep, _wait) = (null, null);
    }

    private void Schedule() => _wait = Tweens.DelayedCall(frequency, Sweep, ignoreTimeScale: true);

    private void Sweep()
    {
        if (glimmer is null || _rect is null || !this.IsAlive())
        {
            return;
        }
        PutLeft();
        var from = glimmer.anchoredPosition.X;
        var to = _rect.Size.X / 2 + glimmer.Size.X / 2;
        var shine = glimmer;
        _sweep = Tweens.Float(from, to, kSweepSeconds, x => shine.anchoredPosition = new Vector2(x, 0))
            .SetEase(Ease.Linear).SetIgnoreTimeScale().OnComplete(Schedule);
    }

    private void PutLeft()
    {
        if (glimmer is not null && _rect is not null)
        {
            glimmer.anchoredPosition = new Vector2(-(_rect.Size.X / 2) - glimmer.Size.X / 2, 0);
        }
    }
}
