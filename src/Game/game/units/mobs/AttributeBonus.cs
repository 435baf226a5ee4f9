using System.Globalization;

namespace game.units.mobs;

/// <summary>A bonus on a stat: a flat amount, a percentage (fraction) and a reduction (fraction).</summary>
public record struct AttributeBonus(int flat, float percent, float reduction)
{
    public const string kFormat = "flat {0}, percent {1}, reduction {2}";

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, kFormat, flat, percent, reduction);

    /// <summary>(1 + percent) × value + flat, then cut by the reduction: towards 0 for a positive base, further down otherwise.</summary>
    public readonly float Apply(int value)
    {
        var result = (1 + percent) * value + flat;
        if (reduction <= 0)
        {
            return result;
        }
        return result > 0 ? result * Math.Max(0, 1 - reduction) : result * Math.Max(0, 1 + reduction);
    }
}
