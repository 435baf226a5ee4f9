namespace Engine;

/// <summary>Static view of the current world's clock.</summary>
public static class Time
{
    private static Clock C => World.Require().Clock;

    /// <summary>Scaled game seconds since the world started.</summary>
    public static float Now => (float)C.Now;

    public static double NowPrecise => C.Now;

    public static float DeltaTime => C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>Real seconds since start (on the headless host: the sum of its fixed steps).</summary>
    public static float RealtimeSinceStartup => (float)C.UnscaledNow;

    public static double RealtimePrecise => C.UnscaledNow;

    public static int FrameCount => C.FrameCount;

    public static double TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => C.TargetFrameRate;
        set => C.TargetFrameRate = value;
    }

    public static TimeProvider Wall => C.Wall;

    public static DateTimeOffset UtcNow => C.Wall.GetUtcNow();

    public static DateTimeOffset LocalNow => C.Wall.GetLocalNow();
}
