using Engine;

namespace kolra;

/// <summary>
/// A real-time ticker: raises <see cref="onTick"/> at the first frame update after it is created, then each time
/// <see cref="interval"/> seconds of real time (unaffected by the time scale) have passed since the last tick. At most one
/// tick runs per frame; a late tick is not made up. Disabling the component stops the ticks; <see cref="Pause"/> and
/// <see cref="Resume"/> keep the part of the interval that was left. A ticker <see cref="drivenByOwner"/> ticks when its
/// owner calls <see cref="TickIfDue"/> at its own point of the frame instead of in its own frame update.
/// </summary>
public sealed class TickInterval : Component
{
    public delegate void TickEvent();

    /// <summary>The tick period in seconds of real time.</summary>
    public float interval = 1;

    /// <summary>What a tick runs; owners replace it or add to it.</summary>
    public TickEvent onTick = static () => { };

    /// <summary>Real time at or after which the next tick runs.</summary>
    public double NextTickTime { get; set; }

    /// <summary>Real time of the last tick, or of creation or restart.</summary>
    public double LastTickTime { get; set; }

    /// <summary>Ticks only through <see cref="TickIfDue"/>, never in its own frame update.</summary>
    public bool drivenByOwner;

    public bool Paused { get; set; }

    /// <summary>Real time at which <see cref="Pause"/> ran.</summary>
    public double PausedTime { get; set; }

    [NonSerialized] private Clock? _clock;

    /// <summary>Real seconds since the last tick.</summary>
    public double TimeEslaped => WorldClock.UnscaledNow - LastTickTime;

    protected override void Awake() => NextTickTime = LastTickTime = WorldClock.UnscaledNow;

    protected override void Update()
    {
        if (!drivenByOwner)
        {
            TickIfDue();
        }
    }

    /// <summary>Raises the tick when its time has come; a disabled or paused ticker does nothing.</summary>
    public void TickIfDue()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var now = WorldClock.UnscaledNow;
        if (NextTickTime > now)
        {
            return;
        }
        onTick();
        LastTickTime = now;
        NextTickTime = now + interval;
    }

    /// <summary>Enables the ticker; the next tick comes one full interval from now.</summary>
    public void Restart()
    {
        Enabled = true;
        LastTickTime = WorldClock.UnscaledNow;
        NextTickTime = LastTickTime + interval;
    }

    public void Pause()
    {
        if (Paused)
        {
            return;
        }
        Enabled = false;
        Paused = true;
        PausedTime = WorldClock.UnscaledNow;
    }

    /// <summary>Ends a <see cref="Pause"/>: the next tick moves back by the paused duration.</summary>
    public void Resume()
    {
        if (!Paused)
        {
            return;
        }
        Enabled = true;
        Paused = false;
        NextTickTime += WorldClock.UnscaledNow - PausedTime;
    }

    /// <summary>The clock of the ticker's world (what <see cref="Time"/> reads), kept once read: a ticker reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;
}
