namespace kolra.util;

/// <summary>Clamping of 64-bit amounts.</summary>
public static class ClampHelpers
{
    /// <summary>The larger of value and min, then the smaller of that and max (so max wins when min is above it).</summary>
    public static long Clamp(long value, long min, long max) => Math.Min(Math.Max(value, min), max);
}
