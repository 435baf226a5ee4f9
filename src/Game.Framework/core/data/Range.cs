using System.Globalization;
using Engine;

namespace kolra.data;

/// <summary>A closed interval of floats, in the order given (never swapped unless <see cref="Validate"/> is called).</summary>
public struct Range
{
    public float min;
    public float max;

    public Range(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public static Range By(float min, float max) => new(min, max);

    public readonly float Length => max - min;

    /// <summary>A uniform draw in [min, max] from the game's random source.</summary>
    public readonly float Random() => GameRandom.Range(min, max);

    /// <summary>The bounds' common value when they are equal (no draw), else a rounded draw; halves go to even.</summary>
    public readonly int RandomInt() => min == max ? (int)MathF.Round(min) : (int)MathF.Round(Random());

    public readonly bool InRange(float value) => min <= value && value <= max;

    /// <summary>Swaps the bounds when min is greater than max.</summary>
    public void Validate()
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }
    }

    /// <summary>The length of the overlap with <paramref name="range"/>; 0 when they do not overlap.</summary>
    public readonly float IntersectValue(Range range)
    {
        var lowCut = MathF.Max(0, min - range.min);
        var highCut = MathF.Max(0, max - range.max);
        return MathF.Max(0, max - range.min - highCut - lowCut);
    }

    public readonly float Lerp(float t) => min + (max - min) * Math.Clamp(t, 0f, 1f);

    public readonly float InverLerp(float value) => min == max ? 0 : Math.Clamp((value - min) / (max - min), 0f, 1f);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[{0} .. {1}]", min, max);
}
