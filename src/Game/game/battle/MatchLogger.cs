using System.Globalization;

namespace game.battle;

/// <summary>The latency log of a match: the largest and smallest sample and the latest one, sent with the match result.</summary>
public sealed class MatchLogger
{
    public int maxLatency;
    public int minLatency = 1000;
    public int averageLatency;

    /// <summary>Widens the extremes by the sample; <see cref="averageLatency"/> holds the latest sample itself.</summary>
    public void SetLatency(int latency)
    {
        maxLatency = Math.Max(maxLatency, latency);
        minLatency = Math.Min(minLatency, latency);
        averageLatency = latency;
    }

    /// <summary>The compact JSON object of the three values, keys in field order.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"maxLatency\":{maxLatency},\"minLatency\":{minLatency},\"averageLatency\":{averageLatency}}}");
}
