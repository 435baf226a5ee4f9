namespace Bench;

/// <summary>
/// Round trips in milliseconds, in order, from one client process or merged from several: a percentile is read off
/// all of them together, never averaged over the processes' own percentiles.
/// </summary>
public sealed class RoundTripSamples
{
    private readonly double[] _sorted;

    private RoundTripSamples(double[] sorted) => _sorted = sorted;

    public static RoundTripSamples Empty { get; } = new([]);

    public int Count => _sorted.Length;

    /// <summary>Every round trip, the shortest first.</summary>
    public IReadOnlyList<double> InOrder => _sorted;

    /// <summary>The largest round trip; NaN without any.</summary>
    public double Max => _sorted.Length == 0 ? double.NaN : _sorted[^1];

    /// <summary>The round trips of every part together.</summary>
    public static RoundTripSamples Merge(IEnumerable<IEnumerable<double>> parts) => new([.. parts.SelectMany(part => part).Order()]);

    /// <summary>The round trip below which the fraction <paramref name="p"/> of all of them lie (nearest rank); NaN without any.</summary>
    public double Percentile(double p) => _sorted.Length == 0 ? double.NaN : _sorted[Math.Min(_sorted.Length - 1, (int)(p * _sorted.Length))];
}
