namespace Engine;

/// <summary>
/// A tween of one value: when its delay is over it asks <c>begin</c> for an applier (which reads the start value then),
/// and every update hands the applier the eased progress.
/// </summary>
public sealed class Tweener : Tween
{
    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;

    internal Tweener(float duration, Func<Action<float>> begin)
    {
        _duration = Math.Max(0, duration);
        _begin = begin;
    }

    public override float Duration => _duration;

    protected override void OnStart() => _apply = _begin();

    protected override void Render(float local, bool finished) => _apply?.Invoke(EasedProgress(local));
}
