namespace Engine;

/// <summary>
/// The world's clock. Game time advances by the frame delta times the time scale (0 pauses it); unscaled time advances
/// by the raw delta. Hosts decide the raw delta: a fixed step headless, the measured frame time in the window.
/// Times are kept in double so long runs stay exact for a fixed step.
/// </summary>
public sealed class Clock
{
    private double _timeScale = 1;

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>Wall-clock time source; tests replace it to fake dates, midnights and time zones.</summary>
    public TimeProvider Wall { get; set; } = TimeProvider.System;

    internal void Advance(double rawDelta)
    {
        var scaled = rawDelta * _timeScale;
        UnscaledDeltaTime = (float)rawDelta;
        DeltaTime = (float)scaled;
        UnscaledNow += rawDelta;
        Now += scaled;
        FrameCount++;
    }
}
