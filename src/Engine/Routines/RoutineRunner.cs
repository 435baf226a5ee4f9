using System.Collections;

namespace Engine;

/// <summary>Resumes the world's routines: once per frame after the updates, and again at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    // Room for the routines (and their hosts) a busy world runs at once, made with the runner.
    private const int kRoutinesAtOnce = 256;

    private readonly List<Routine> _running = new(kRoutinesAtOnce);
    private readonly List<Routine> _batch = new(kRoutinesAtOnce);

    // The running routines of each host; a host leaves the map with its last routine, and its list is kept for the
    // next host.
    private readonly Dictionary<Component, List<Routine>> _byHost = new(kRoutinesAtOnce);
    private readonly Stack<List<Routine>> _spareLists;
    private readonly Stack<DelayedCallBody> _spareCalls;

    // Recycled routines that stopped and left the running list, for later recycled delayed calls.
    private readonly Stack<Routine> _spareRoutines;

    // The spare routines, delayed-call bodies and host lists a world on this thread left at its end, for the next runner here.
    [ThreadStatic] private static Spares? t_leftSpares;

    internal RoutineRunner(Clock clock)
    {
        _clock = clock;
        var left = t_leftSpares ?? new Spares(new Stack<Routine>(), new Stack<DelayedCallBody>(), new Stack<List<Routine>>());
        t_leftSpares = null;
        _spareRoutines = left.Routines;
        _spareCalls = left.Calls;
        _spareLists = left.Lists;
    }

    /// <summary>
    /// At the world's end, after its objects went: the recycled routines that stopped, the spare delayed-call bodies and
    /// host lists are left to the next runner made on this thread, so its first recycled calls make nothing.
    /// </summary>
    internal void LeaveSpares()
    {
        foreach (var routine in _running)
        {
            if (routine is { IsRunning: false, Recycled: true })
            {
                _spareRoutines.Push(routine);
            }
        }
        _running.Clear();
        _batch.Clear();
        _byHost.Clear();
        t_leftSpares = new Spares(_spareRoutines, _spareCalls, _spareLists);
    }

    internal Routine Start(Component host, IEnumerator body) => Start(host, body, recycled: false);

    internal Routine StartRecycled(Component host, IEnumerator body) => Start(host, body, recycled: true);

    private Routine Start(Component host, IEnumerator body, bool recycled)
    {
        Routine routine;
        if (recycled && _spareRoutines.Count > 0)
        {
            routine = _spareRoutines.Pop();
            routine.Restart(this, host, body);
        }
        else
        {
            routine = new Routine(this, host, body, recycled);
        }
        if (!host.IsActiveAndEnabled)
        {
            Log.Error($"Cannot start a routine on {host.Name} ({host.GetType().Name}): it is inactive or disabled.");
            routine.Stop();
            return routine;
        }
        if (!_byHost.TryGetValue(host, out var hosted))
        {
            hosted = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Routine>();
            _byHost.Add(host, hosted);
        }
        hosted.Add(routine);
        _running.Add(routine);
        routine.Advance(_clock);
        return routine;
    }

    /// <summary>Starts a routine that waits the seconds, runs the action, waits one more frame and ends.</summary>
    internal Routine StartDelayedCall(Component host, double seconds, bool realTime, Action action, bool recycled = false)
    {
        var call = TakeCall();
        call.Set(seconds, realTime, action);
        return Start(host, call, recycled);
    }

    /// <summary>
    /// Starts a recycled routine that yields a frame that many times (at least once), runs the action, waits one more
    /// frame and ends.
    /// </summary>
    internal Routine StartFramesCall(Component host, int frames, Action action)
    {
        var call = TakeCall();
        call.SetFrames(frames, action);
        return Start(host, call, recycled: true);
    }

    /// <summary>A kept body of a delayed call, or else a new one.</summary>
    private DelayedCallBody TakeCall() => _spareCalls.Count > 0 ? _spareCalls.Pop() : new DelayedCallBody();

    /// <summary>Keeps the body of a delayed call that has stopped, for the next one.</summary>
    internal void Keep(DelayedCallBody call)
    {
        call.Clear();
        _spareCalls.Push(call);
    }

    internal void StopAll(Component host)
    {
        if (!_byHost.TryGetValue(host, out var hosted))
        {
            return;
        }
        for (var i = hosted.Count - 1; i >= 0; i--)
        {
            hosted[i].Stop();
        }
    }

    /// <summary>Forgets a routine that has stopped.</summary>
    internal void Stopped(Routine routine)
    {
        if (!_byHost.TryGetValue(routine.Host, out var hosted))
        {
            return;
        }
        hosted.Remove(routine);
        if (hosted.Count == 0)
        {
            _byHost.Remove(routine.Host);
            _spareLists.Push(hosted);
        }
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _batch.Clear();
        var write = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning)
            {
                if (routine.Recycled)
                {
                    _spareRoutines.Push(routine);
                }
                continue;
            }
            _running[write++] = routine;
            if (routine.WaitsForEndOfFrame == endOfFrame && routine.IsReady(_clock))
            {
                _batch.Add(routine);
            }
        }
        _running.RemoveRange(write, _running.Count - write);
        for (var i = 0; i < _batch.Count; i++)
        {
            var routine = _batch[i];
            if (routine.IsRunning)
            {
                routine.Advance(_clock);
            }
        }
        _batch.Clear();
    }

    private sealed record Spares(Stack<Routine> Routines, Stack<DelayedCallBody> Calls, Stack<List<Routine>> Lists);
}
