using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of enumerators hosted by a component. Its handle stops it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private YieldInstruction? _wait;
    private int _yieldFrame;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => _wait is { ResumesAtEndOfFrame: true };

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _stack.Clear();
        _wait = null;
        Host.routines?.Remove(this);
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
        while (IsRunning && _stack.Count > 0)
        {
            bool moved;
            try
            {
                moved = _stack.Peek().MoveNext();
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
                _stack.Pop();
                continue;
            }
            switch (_stack.Peek().Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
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

    private void SetWait(YieldInstruction? wait, Clock clock)
    {
        _wait = wait;
        _yieldFrame = clock.FrameCount;
        wait?.Begin(clock);
    }
}
