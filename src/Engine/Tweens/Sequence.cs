namespace Engine;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="AppendInterval"/> adds a pause and
/// <see cref="AppendCallback"/> a call at the current end. Nested tweens are driven by the sequence only; killing the
/// sequence kills them with it. A recycled sequence takes its recycled tweens back to the tween system's spares with it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _duration;
    private float _lastStart;
    private float _rendered = -1;

    internal Sequence()
    {
        SetEase(Ease.Linear);
    }

    public override float Duration => _duration;

    /// <summary>Starts afresh with an empty timeline, as a new sequence would.</summary>
    internal void Rearm()
    {
        Rewind();
        _entries.Clear();
        _duration = 0;
        _lastStart = 0;
        _rendered = -1;
        SetEase(Ease.Linear);
    }

    /// <summary>Gives the tweens of the timeline back to the tween system's spares and empties it.</summary>
    internal void GiveBackNested(TweenSystem system)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { } tween)
            {
                system.GiveBack(tween);
            }
        }
        _entries.Clear();
    }

    public Sequence Append(Tween tween)
    {
        _lastStart = _duration;
        Insert(_duration, tween);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the tween appended last.</summary>
    public Sequence Join(Tween tween)
    {
        Insert(_lastStart, tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(_duration, null, callback));
        return this;
    }

    /// <summary>A call at a time of the timeline, which lasts at least until then.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        _entries.Add(new Entry(at, null, callback));
        _duration = Math.Max(_duration, at);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
        if (tween.IsNested || tween.HasStarted)
        {
            throw new InvalidOperationException("A tween can join one sequence only, before it starts.");
        }
        tween.IsNested = true;
        _entries.Add(new Entry(at, tween, null));
        _duration = Math.Max(_duration, at + tween.FullDuration);
        return this;
    }

    protected override void Render(float local, bool finished)
    {
        // Linear eases of the sequence itself keep the timeline's times; other eases reshape them.
        var time = Ease == Ease.Linear && Curve is null ? local : EasedProgress(local) * _duration;
        var from = _rendered;
        _rendered = time;
        foreach (var entry in _entries)
        {
            if (entry.Tween is { } tween)
            {
                if (!tween.IsTargetAlive)
                {
                    tween.Kill();
                }
                else if (time >= entry.Start && tween.IsActive)
                {
                    tween.GoTo(Math.Min(time - entry.Start, tween.FullDuration));
                }
            }
            else if (entry.Start > from && entry.Start <= time)
            {
                entry.Callback!();
            }
        }
    }

    protected override void OnStart()
    {
        if (Loops != 1)
        {
            throw new NotSupportedException("Sequences play once; loop their tweens instead.");
        }
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
