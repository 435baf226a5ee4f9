using System.Numerics;

namespace Engine;

/// <summary>Advances every running tween once per frame, after the components' updates.</summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private readonly Stack<DelayedCall> _spareCalls;
    private readonly Stack<Tweener> _spareFloats;
    private readonly Stack<List<Tween>> _spareFound = new();
    private readonly Stack<CurvePath> _spareJumpPaths;

    // The recycled calls, value tweens and jump paths a world on this thread left at its end, for the next system here.
    [ThreadStatic] private static Spares? t_leftSpares;

    public TweenSystem()
    {
        var left = t_leftSpares ?? new Spares(new Stack<DelayedCall>(), new Stack<Tweener>(), new Stack<CurvePath>());
        t_leftSpares = null;
        _spareCalls = left.Calls;
        _spareFloats = left.Floats;
        _spareJumpPaths = left.JumpPaths;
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
        if (_spareCalls.Count == 0)
        {
            return new DelayedCall(seconds) { Recycled = true };
        }
        var call = _spareCalls.Pop();
        call.Rearm(seconds);
        return call;
    }

    /// <summary>A recycled tween of a value between two, kept from an earlier one or made.</summary>
    internal Tweener TakeRecycledFloat(float duration, float from, float to, Action<float> setter)
    {
        if (_spareFloats.Count == 0)
        {
            return new Tweener(duration, from, to, setter) { Recycled = true };
        }
        var tween = _spareFloats.Pop();
        tween.Rearm(duration, from, to, setter);
        return tween;
    }

    /// <summary>An open path through the three points at the jump's resolution, kept from a finished jump or made.</summary>
    internal CurvePath TakeJumpPath(Vector3 start, Vector3 middle, Vector3 end)
    {
        if (_spareJumpPaths.Count == 0)
        {
            return new CurvePath([start, middle, end], closed: false, samplesPerSegment: TransformTweens.kPathResolution);
        }
        var path = _spareJumpPaths.Pop();
        path.Refill([start, middle, end]);
        return path;
    }

    public override void Update()
    {
        _tweens.AddRange(_added);
        _added.Clear();
        var scaled = Time.DeltaTime * TimeScale;
        var real = Time.UnscaledDeltaTime * TimeScale;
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

    /// <summary>Drops the tweens no longer active and those a sequence took over, keeping the finished recycled ones.</summary>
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
            else if (tween is DelayedCall { Recycled: true, IsActive: false, IsNested: false } call)
            {
                _spareCalls.Push(call);
            }
            else if (tween is Tweener { Recycled: true, IsActive: false, IsNested: false } value)
            {
                _spareFloats.Push(value);
            }
            else if (tween is Tweener { IsActive: false, IsNested: false, SparePath: { } path })
            {
                _spareJumpPaths.Push(path);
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
        t_leftSpares = new Spares(_spareCalls, _spareFloats, _spareJumpPaths);
    }

    private sealed record Spares(Stack<DelayedCall> Calls, Stack<Tweener> Floats, Stack<CurvePath> JumpPaths);
}
