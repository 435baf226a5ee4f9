namespace Engine;

/// <summary>Waits its duration, then completes; its per-update callback runs every frame of the wait.</summary>
public sealed class DelayedCall : Tween
{
    private float _duration;

    internal DelayedCall(float duration)
    {
        _duration = Math.Max(0, duration);
        SetEase(Ease.Linear);
    }

    public override float Duration => _duration;

    /// <summary>Starts afresh, as a new call of <paramref name="duration"/> seconds would.</summary>
    internal void Rearm(float duration)
    {
        Rewind();
        _duration = Math.Max(0, duration);
        SetEase(Ease.Linear);
    }

    protected override void Render(float local, bool finished) { }
}
