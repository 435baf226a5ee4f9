using System.Globalization;

namespace game.units.mobs;

/// <summary>Haste and slow factors on a base speed; an unset factor reads as 1, so overlapping effects multiply.</summary>
public record struct MultiplyValue
{
    private float? _boost;
    private float? _slow;

    public float Boost
    {
        readonly get => _boost ?? 1;
        set => _boost = value;
    }

    public float Slow
    {
        readonly get => _slow ?? 1;
        set => _slow = value;
    }

    public readonly float Product => Boost * Slow;

    /// <summary>A haste of a starts.</summary>
    public void ApplyPercent(float a) => Boost = (1 + a) * Boost;

    /// <summary>A haste of a ends.</summary>
    public void DivideByFactor(float a) => Boost /= 1 + a;

    /// <summary>A slow of a starts.</summary>
    public void Reduce(float a) => Slow = (1 - a) * Slow;

    /// <summary>A slow of a ends.</summary>
    public void Unmultiply(float a) => Slow /= 1 - a;

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"boost x{Boost:0.###}, slow x{Slow:0.###}");
}
