using System.Collections;

namespace Engine;

/// <summary>
/// The body of a delayed-call routine: it waits its seconds (or yields a frame a number of times), runs its action,
/// waits one more frame and ends. The routine runner keeps finished bodies and hands them to later calls, so a delayed
/// call makes only its routine. Nothing here is touched after the action runs: the action may stop this routine and
/// start another on this body.
/// </summary>
internal sealed class DelayedCallBody : IEnumerator
{
    private readonly WaitSeconds _wait = new(0, realTime: false);
    private Action? _action;
    private int _step;

    // The frames a call after frames still yields before its action, the one yielded at its start included; 0 for a
    // call after seconds.
    private int _frames;

    public object? Current => _step == 1 && _frames == 0 ? _wait : null;

    public void Set(double seconds, bool realTime, Action action)
    {
        _wait.Set(seconds, realTime);
        _action = action;
        _frames = 0;
        _step = 0;
    }

    /// <summary>A call that yields a frame that many times (at least once) before its action.</summary>
    public void SetFrames(int frames, Action action)
    {
        _action = action;
        _frames = Math.Max(1, frames);
        _step = 0;
    }

    /// <summary>Drops the action, so a kept body holds on to nothing.</summary>
    public void Clear() => _action = null;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                return true;
            case 1 when _frames > 1:
                _frames--;
                return true;
            case 1:
                _frames = 0;
                _step = 2;
                var action = _action!;
                _action = null;
                action();
                return true;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();
}
