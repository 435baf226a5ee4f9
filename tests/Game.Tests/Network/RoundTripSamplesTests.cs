using Bench;

namespace Game.Tests.Network;

/// <summary>The room bench's round trips from several client processes give percentiles of all of them together.</summary>
public sealed class RoundTripSamplesTests
{
    public static TheoryData<double[][], double, double> MergedPercentiles => new()
    {
        // Parts of different sizes, each out of order: the median is the whole set's, not a part's.
        { [[40, 10, 30, 20], [6, 1, 5, 2, 4, 3]], 0.5, 6 },
        { [[40, 10, 30, 20], [6, 1, 5, 2, 4, 3]], 0.99, 40 },
        { [[40, 10, 30, 20], [6, 1, 5, 2, 4, 3]], 0, 1 },
        // A slow process with few round trips beside a fast one with many: its tail shows only as far as its share.
        { [[.. Enumerable.Repeat(2.0, 990)], [.. Enumerable.Repeat(100.0, 10)]], 0.98, 2 },
        { [[.. Enumerable.Repeat(2.0, 990)], [.. Enumerable.Repeat(100.0, 10)]], 0.99, 100 },
        // A process that measured nothing adds nothing.
        { [[], [3, 1, 2], []], 0.5, 2 },
    };

    [Theory]
    [MemberData(nameof(MergedPercentiles))]
    public void A_percentile_is_read_off_every_part_together(double[][] parts, double p, double expected)
    {
        var samples = RoundTripSamples.Merge(parts);

        Assert.Equal(parts.Sum(part => part.Length), samples.Count);
        Assert.Equal(expected, samples.Percentile(p));
        Assert.Equal(parts.SelectMany(part => part).DefaultIfEmpty(double.NaN).Max(), samples.Max);
    }

    [Fact]
    public void Without_round_trips_the_figures_are_not_numbers()
    {
        var samples = RoundTripSamples.Merge([[], []]);

        Assert.Equal(0, samples.Count);
        Assert.True(double.IsNaN(samples.Percentile(0.99)));
        Assert.True(double.IsNaN(samples.Max));
    }
}
