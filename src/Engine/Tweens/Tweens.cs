namespace Engine;

/// <summary>
/// Starts and controls tweens. Value tweens read their start value when their delay is over; the moves, scales and
/// colour changes of objects are extension methods (<see cref="TransformTweens"/>, <see cref="RendererTweens"/>).
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing every value to <paramref name="setter"/>.</summary>
    public static Tweener Float(float from, float to, float duration, Action<float> setter) =>
        TweenSystem.Current.Add(new Tweener(duration, from, to, setter));

    /// <summary>
    /// A <see cref="Float(float, float, float, Action{float})"/> on a tween the tween system recycles: once it has
    /// completed or been killed it serves a later recycled tween, so whoever holds its handle must drop it then.
    /// </summary>
    public static Tweener RecycledFloat(float from, float to, float duration, Action<float> setter) =>
        TweenSystem.Current.Add(TweenSystem.Current.TakeRecycledFloat(duration, from, to, setter));

    /// <summary>Tweens a float from the value <paramref name="getter"/> reads when the tween starts.</summary>
    public static Tweener Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(duration, () =>
        {
            var from = getter();
            return t => setter(from + (to - from) * t);
        });

    public static Tweener Color(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(duration, () =>
        {
            var from = getter();
            return t => setter(Lerp(from, to, t));
        });

    /// <summary>Tweens only the alpha (0..1) of a colour.</summary>
    public static Tweener Alpha(Func<Color> getter, Action<Color> setter, float to, float duration) =>
        Start(duration, () =>
        {
            var from = getter().A / 255f;
            return t => setter(getter().WithAlpha(from + (to - from) * t));
        });

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time (or real time).</summary>
    public static DelayedCall DelayedCall(float seconds, Action? callback, bool ignoreTimeScale = false)
    {
        var call = new DelayedCall(seconds);
        call.OnComplete(callback).SetIgnoreTimeScale(ignoreTimeScale);
        return TweenSystem.Current.Add(call);
    }

    /// <summary>
    /// A <see cref="DelayedCall(float, Action?, bool)"/> on a call object the tween system recycles: once the call has
    /// completed or been killed it serves a later recycled call, so whoever holds its handle must drop it then.
    /// </summary>
    public static DelayedCall RecycledDelayedCall(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        var call = TweenSystem.Current.TakeRecycledCall(seconds);
        call.OnComplete(callback).SetIgnoreTimeScale(ignoreTimeScale);
        return TweenSystem.Current.Add(call);
    }

    /// <summary>
    /// A recycled delayed call whose completion hands <paramref name="state"/> to <paramref name="callback"/>: a handler
    /// made once serves every owner, so a steady stream of such calls makes no garbage.
    /// </summary>
    public static DelayedCall RecycledDelayedCall(float seconds, Action<object> callback, object state, bool ignoreTimeScale = false)
    {
        var call = TweenSystem.Current.TakeRecycledCall(seconds);
        call.OnComplete(callback, state).SetIgnoreTimeScale(ignoreTimeScale);
        return TweenSystem.Current.Add(call);
    }

    /// <summary>
    /// A task that completes after <paramref name="seconds"/> of the current world's unscaled time: frames drive it,
    /// so it never completes while no frame runs (a headless host's steps run them). It completes inside the tween
    /// update of the frame the wait ends, so code awaiting it on the main thread resumes in that same frame.
    /// </summary>
    public static Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        DelayedCall(seconds, () => done.TrySetResult(), ignoreTimeScale: true);
        return done.Task;
    }

    public static Sequence Sequence() => TweenSystem.Current.Add(new Sequence());

    /// <summary>
    /// A <see cref="Sequence()"/> the tween system recycles: once it has completed or been killed it serves a later
    /// recycled sequence, and the recycled tweens of its timeline go back with it, so hold it by a <see cref="TweenHandle"/>.
    /// </summary>
    public static Sequence RecycledSequence() => TweenSystem.Current.Add(TweenSystem.Current.TakeRecycledSequence());

    /// <summary>A tween built from a start function: it runs when the delay is over and returns the applier of progress.</summary>
    public static Tweener Start(float duration, Func<Action<float>> begin) => TweenSystem.Current.Add(new Tweener(duration, begin));

    /// <summary>Kills every tween of the target; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => KillWhere(s_ofTarget, target, complete);

    public static int KillById(string id, bool complete = false) => KillWhere(s_withId, id, complete);

    public static int KillAll() => KillWhere(static (_, _) => true, null, false);

    public static bool IsTweening(object target) => Find(s_playingOfTarget, target);

    public static bool IsTweeningId(string id) => Find(s_playingWithId, id);

    public static void PauseById(string id) => ForEachWithId(id, static t => t.Pause());

    public static void ResumeById(string id) => ForEachWithId(id, static t => t.Resume());

    // The tests the lookups make, each of a tween and the target or id looked for, made once.
    private static readonly Func<Tween, object?, bool> s_ofTarget = static (tween, target) => Equals(tween.Target, target);
    private static readonly Func<Tween, object?, bool> s_withId = static (tween, id) => tween.Id == (string?)id;
    private static readonly Func<Tween, object?, bool> s_playingOfTarget = static (tween, target) => Equals(tween.Target, target) && tween.IsPlaying;
    private static readonly Func<Tween, object?, bool> s_playingWithId = static (tween, id) => tween.Id == (string?)id && tween.IsPlaying;

    /// <summary>Sets the target and hands back the tween as its own type, for the extension methods that start tweens of an object.</summary>
    internal static T WithTarget<T>(this T tween, object target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    private static void ForEachWithId(string id, Action<Tween> action)
    {
        var found = TweenSystem.Current.Collect(s_withId, id);
        foreach (var tween in found)
        {
            action(tween);
        }
        TweenSystem.Current.Release(found);
    }

    private static bool Find(Func<Tween, object?, bool> match, object key) => TweenSystem.Current.Any(match, key);

    /// <summary>Kills the matching tweens found before the first is killed (a kill that completes may start or kill others).</summary>
    private static int KillWhere(Func<Tween, object?, bool> match, object? key, bool complete)
    {
        var system = TweenSystem.Current;
        var found = system.Collect(match, key);
        foreach (var tween in found)
        {
            tween.Kill(complete);
        }
        var count = found.Count;
        system.Release(found);
        return count;
    }

    /// <summary>Unclamped, so eases that overshoot (back, elastic) overshoot in colour too, within the byte range.</summary>
    private static Color Lerp(Color a, Color b, float t) =>
        new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
