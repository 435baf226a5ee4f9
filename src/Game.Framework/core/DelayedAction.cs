namespace kolra;

/// <summary>One step of a timed sequence: wait <see cref="delay"/> seconds of game time after the previous step, then run.</summary>
public sealed class DelayedAction(float delay, Action action)
{
    public readonly float delay = delay;
    public readonly Action action = action;
}
