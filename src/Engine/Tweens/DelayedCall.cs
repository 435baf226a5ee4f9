namespace Engine;

/// <summary>Waits its duration, then completes; its per-update callback runs every frame of the wait.</summary>
public sealed class DelayedCall : Tween
{
    private readonly float _duration;

    internal DelayedCall(float duration)
    {
        _duration = Math.Max(0, duration);
        SetEase(Ease.Linear);
    }

    public override float Duration => _duration;

    protected override void Render(float local, bool finished) { }
}
