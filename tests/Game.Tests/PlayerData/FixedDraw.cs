using Engine;

namespace Game.Tests.PlayerData;

/// <summary>A random source whose float draws all give one value, noting the ranges asked for.</summary>
internal sealed class FixedDraw(float value) : IRandomSource
{
    public List<(float Min, float Max)> Ranges { get; } = [];

    public int Range(int min, int maxExclusive) => throw new InvalidOperationException("No integer draw expected.");

    public float Range(float min, float max)
    {
        Ranges.Add((min, max));
        return value;
    }
}
