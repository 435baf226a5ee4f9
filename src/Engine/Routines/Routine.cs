using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a stack of enumerators hosted by a component (the body at the bottom; the stack above it is
/// made when the body first yields a nested enumerator). Its handle stops it. A routine started as a recycled one (a
/// recycled delayed call among them) goes back to its runner once the runner has let it go after it stopped, and
/// serves a later recycled start; each start counts up its <see cref="Generation"/>, so a holder tells its own run from
/// a later one.
/// </summary>
public sealed class Routine
{
    private RoutineRunner _runner;
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;
    private YieldInstruction? _wait;
    private int _yieldFrame;

    // A delayed-call body goes back to the runner when this routine stops.
    private DelayedCallBody? _delayedCall;

    internal Routine(RoutineRunner runner, Component host, IEnumerator body, bool recycled)
    {
        _runner = runner;
        Host = host;
        _body = body;
        _delayedCall = body as DelayedCallBody;
        Recycled = recycled;
    }

    public Component Host { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>How many times this routine was started again after it ended (only recycled routines are).</summary>
    public int Generation { get; private set; }

    /// <summary>Whether the runner keeps this routine for a later recycled start once it stopped.</summary>
    internal bool Recycled { get; }

    /// <summary>Starts a recycled routine again, on a new host and body, for the runner that holds it now.</summary>
    internal void Restart(RoutineRunner runner, Component host, IEnumerator body)
    {
        _runner = runner;
        Host = host;
        _body = body;
        _delayedCall = body as DelayedCallBody;
        _nested?.Clear();
        _wait = null;
        _yieldFrame = 0;
        IsRunning = true;
        Generation++;
    }

    internal bool WaitsForEndOfFrame => _wait is { ResumesAtEndOfFrame: true };

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _body = null;
        _nested?.Clear();
        _wait = null;
        _runner.Stopped(this);
        if (_delayedCall is { } call)
        {
            _delayedCall = null;
            _runner.Keep(call);
        }
    }

    internal bool IsReady(Clock clock)
    {
        if (_wait is null)
        {
            return clock.FrameCount > _yieldFrame;
        }
        if (_wait.ResumesAtEndOfFrame)
        {
            return true;
        }
        return clock.FrameCount > _yieldFrame && _wait.IsDone(clock);
    }

    /// <summary>Runs the routine until its next wait (or its end).</summary>
    internal void Advance(Clock clock)
    {
        while (IsRunning && Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine on {Host.Name} ({Host.GetType().Name}) failed: {ex}");
                Stop();
                return;
            }
            if (!IsRunning)
            {
                return;
            }
            if (!moved)
            {
                Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    (_nested ??= new Stack<IEnumerator>()).Push(nested);
                    continue;
                case Routine other:
                    SetWait(new WaitRoutine(other), clock);
                    return;
                case Task task:
                    SetWait(new WaitTask(task), clock);
                    return;
                case YieldInstruction instruction:
                    SetWait(instruction, clock);
                    return;
                default:
                    SetWait(null, clock);
                    return;
            }
        }
        Stop();
    }

    private IEnumerator? Top => _nested is { Count: > 0 } nested ? nested.Peek() : _body;

    private void Pop()
    {
        if (_nested is { Count: > 0 } nested)
        {
            nested.Pop();
        }
        else
        {
            _body = null;
        }
    }

    private void SetWait(YieldInstruction? wait, Clock clock)
    {
        _wait = wait;
        _yieldFrame = clock.FrameCount;
        wait?.Begin(clock);
    }
}
