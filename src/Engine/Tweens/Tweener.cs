namespace Engine;

/// <summary>
/// A tween of one value: when its delay is over it asks <c>begin</c> for an applier (which reads the start value then),
/// and every update hands the applier the eased progress. A tween between two fixed values instead hands its setter the
/// value between them, with no applier to make.
/// </summary>
public sealed class Tweener : Tween
{
    private float _duration;
    private readonly Func<Action<float>>? _begin;
    private readonly ITweenProgress? _progress;
    private Action<float>? _apply;
    private float _from;
    private float _to;
    private Action<float>? _setter;

    internal Tweener(float duration, Func<Action<float>> begin)
    {
        _duration = Math.Max(0, duration);
        _begin = begin;
    }

    /// <summary>A tween whose start and progress one object handles, in place of a start function and its closures.</summary>
    internal Tweener(float duration, ITweenProgress progress)
    {
        _duration = Math.Max(0, duration);
        _progress = progress;
    }

    internal Tweener(float duration, float from, float to, Action<float> setter)
    {
        Between(duration, from, to, setter);
    }

    public override float Duration => _duration;

    /// <summary>The jump path the tween system lent this tween, to take back once it has finished.</summary>
    internal CurvePath? SparePath => (_progress as TransformPathMove)?.SparePath;

    /// <summary>What a tween of a start and progress object applies; the tween system aims it again for a later use.</summary>
    internal ITweenProgress? Progress => _progress;

    /// <summary>Starts afresh, as a new tween from <paramref name="from"/> to <paramref name="to"/> would.</summary>
    internal void Rearm(float duration, float from, float to, Action<float> setter)
    {
        Rewind();
        Between(duration, from, to, setter);
    }

    /// <summary>Starts afresh on its progress object (aimed again by the caller), as a new tween of it would.</summary>
    internal void Rearm(float duration)
    {
        Rewind();
        _duration = Math.Max(0, duration);
    }

    protected override void OnStart()
    {
        if (_begin is not null)
        {
            _apply = _begin();
        }
        _progress?.Begin();
    }

    protected override void Render(float local, bool finished)
    {
        if (_setter is not null)
        {
            _setter(_from + (_to - _from) * EasedProgress(local));
            return;
        }
        if (_progress is not null)
        {
            _progress.Apply(EasedProgress(local));
            return;
        }
        _apply?.Invoke(EasedProgress(local));
    }

    private void Between(float duration, float from, float to, Action<float> setter)
    {
        _duration = Math.Max(0, duration);
        (_from, _to, _setter) = (from, to, setter);
    }
}
