using System.Numerics;

namespace Engine;

/// <summary>Advances every running tween once per frame, after the components' updates.</summary>
public sealed class TweenSystem : WorldSystem
{
    // Room for the tweens a busy match runs at once and for those one frame starts, so that they rarely grow in play.
    private readonly List<Tween> _tweens = new(kRunningRoom);
    private readonly List<Tween> _added = new(kAddedRoom);
    private const int kRunningRoom = 256;
    private const int kAddedRoom = 64;
    private readonly Stack<List<Tween>> _spareFound = new();
    private readonly TweenSpares _spares;

    // The recycled tweens and jump paths a world on this thread left at its end, for the next system here.
    [ThreadStatic] private static TweenSpares? t_leftSpares;

    public TweenSystem()
    {
        _spares = t_leftSpares ?? new TweenSpares();
        t_leftSpares = null;
    }

    public static TweenSystem Current => World.Require().GetOrAddSystem<TweenSystem>();

    /// <summary>The speed of every tween, on the game clock and on real time alike; 1 runs them as timed.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Running tweens (not nested in a sequence), including those added this frame.</summary>
    public int Count => _tweens.Count(t => t.IsActive) + _added.Count(t => t.IsActive);

    internal T Add<T>(T tween) where T : Tween
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>A recycled delayed call of <paramref name="seconds"/>, kept from an earlier one or made.</summary>
    internal DelayedCall TakeRecycledCall(float seconds)
    {
        if (!_spares.Calls.TryPop(out var spare))
        {
            return new DelayedCall(seconds) { Pile = _spares.Calls };
        }
        var call = (DelayedCall)spare;
        call.Rearm(seconds);
        return call;
    }

    /// <summary>A recycled tween of a value between two, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledFloat(float duration, float from, float to, Action<float> setter)
    {
        if (!_spares.Floats.TryPop(out var spare))
        {
            return new Tweener(duration, from, to, setter) { Pile = _spares.Floats };
        }
        var tween = (Tweener)spare;
        tween.Rearm(duration, from, to, setter);
        return tween;
    }

    /// <summary>A recycled move of <paramref name="transform"/> to a world point, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledMove(Transform transform, Vector3 to, float duration) =>
        TakeAimed(_spares.Moves, transform, to, duration) ?? new Tweener(duration, new TransformMove(transform, to)) { Pile = _spares.Moves };

    /// <summary>A recycled scale of <paramref name="transform"/>, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledScale(Transform transform, Vector3 to, float duration) =>
        TakeAimed(_spares.Scales, transform, to, duration) ?? new Tweener(duration, new TransformScale(transform, to)) { Pile = _spares.Scales };

    /// <summary>A recycled spin of <paramref name="transform"/>, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledSpin(Transform transform, Vector3 axis, float degrees, float duration)
    {
        if (TakeSpare(_spares.Spins, duration) is not { } tween)
        {
            return new Tweener(duration, new TransformSpin(transform, axis, degrees)) { Pile = _spares.Spins };
        }
        ((TransformSpin)tween.Progress!).Aim(transform, axis, degrees);
        return tween;
    }

    /// <summary>A recycled jump of <paramref name="transform"/> through the three points, with its path, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledJump(Transform transform, Vector3 start, Vector3 middle, Vector3 end, float duration)
    {
        if (TakeSpare(_spares.Jumps, duration) is not { } tween)
        {
            var path = new CurvePath([start, middle, end], closed: false, samplesPerSegment: TransformTweens.kPathResolution);
            return new Tweener(duration, new TransformPathMove(transform, path)) { Pile = _spares.Jumps };
        }
        var move = (TransformPathMove)tween.Progress!;
        move.Aim(transform);
        move.Path.Refill([start, middle, end]);
        return tween;
    }

    /// <summary>A spare transform tween of <paramref name="pile"/> aimed at the transform and vector, or none.</summary>
    private static Tweener? TakeAimed(Stack<Tween> pile, Transform transform, Vector3 to, float duration)
    {
        var tween = TakeSpare(pile, duration);
        ((ITransformTowards?)tween?.Progress)?.Aim(transform, to);
        return tween;
    }

    /// <summary>A spare tween of <paramref name="pile"/> started afresh on its progress object for <paramref name="duration"/>, or none.</summary>
    private static Tweener? TakeSpare(Stack<Tween> pile, float duration)
    {
        if (!pile.TryPop(out var spare))
        {
            return null;
        }
        var tween = (Tweener)spare;
        tween.Rearm(duration);
        return tween;
    }

    /// <summary>A recycled empty sequence, kept from an earlier one or made.</summary>
    internal Sequence TakeRecycledSequence()
    {
        if (!_spares.Sequences.TryPop(out var spare))
        {
            return new Sequence { Pile = _spares.Sequences };
        }
        var sequence = (Sequence)spare;
        sequence.Rearm();
        return sequence;
    }

    /// <summary>An open path through the three points at the jump's resolution, kept from a finished jump or made.</summary>
    internal CurvePath TakeJumpPath(Vector3 start, Vector3 middle, Vector3 end)
    {
        if (!_spares.JumpPaths.TryPop(out var path))
        {
            return new CurvePath([start, middle, end], closed: false, samplesPerSegment: TransformTweens.kPathResolution);
        }
        path.Refill([start, middle, end]);
        return path;
    }

    /// <summary>
    /// Takes back a tween that ended or whose sequence ended: a recycled one (with the recycled tweens of its timeline)
    /// for a later use, a finished jump's lent path for a later jump.
    /// </summary>
    internal void GiveBack(Tween tween)
    {
        if (tween.Pile is { } pile)
        {
            (tween as Sequence)?.GiveBackNested(this);
            pile.Push(tween);
        }
        else if (tween is Tweener { SparePath: { } path })
        {
            _spares.JumpPaths.Push(path);
        }
    }

    public override void Update()
    {
        _tweens.AddRange(_added);
        _added.Clear();
        var scaled = World.Clock.DeltaTime * TimeScale;
        var real = World.Clock.UnscaledDeltaTime * TimeScale;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsNested)
            {
                continue;
            }
            try
            {
                tween.Tick(scaled, real);
            }
            catch (Exception ex)
            {
                tween.Kill();
                Log.Error($"A tween{(tween.Id is null ? "" : $" \"{tween.Id}\"")} failed and was killed: {ex}");
            }
        }
        RemoveFinished();
    }

    /// <summary>Drops the tweens no longer active and those a sequence took over, taking back the ended recycled ones.</summary>
    private void RemoveFinished()
    {
        var write = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested)
            {
                _tweens[write++] = tween;
            }
            else if (!tween.IsActive && !tween.IsNested)
            {
                GiveBack(tween);
            }
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>
    /// Every running tween (added this frame or before) that <paramref name="match"/> finds for <paramref name="key"/>,
    /// in a kept list to hand back with <see cref="Release"/>.
    /// </summary>
    internal List<Tween> Collect(Func<Tween, object?, bool> match, object? key)
    {
        var found = _spareFound.Count > 0 ? _spareFound.Pop() : new List<Tween>();
        Collect(_tweens, match, key, found);
        Collect(_added, match, key, found);
        return found;
    }

    internal void Release(List<Tween> found)
    {
        found.Clear();
        _spareFound.Push(found);
    }

    /// <summary>Some running tween (added this frame or before) matches.</summary>
    internal bool Any(Func<Tween, object?, bool> match, object? key) => Finds(_tweens, match, key) || Finds(_added, match, key);

    private static void Collect(List<Tween> tweens, Func<Tween, object?, bool> match, object? key, List<Tween> found)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (Runs(tweens[i]) && match(tweens[i], key))
            {
                found.Add(tweens[i]);
            }
        }
    }

    private static bool Finds(List<Tween> tweens, Func<Tween, object?, bool> match, object? key)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (Runs(tweens[i]) && match(tweens[i], key))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Runs(Tween tween) => tween.IsActive && !tween.IsNested;

    public override void OnWorldDisposed()
    {
        _tweens.Clear();
        _added.Clear();
        t_leftSpares = _spares;
    }
}
