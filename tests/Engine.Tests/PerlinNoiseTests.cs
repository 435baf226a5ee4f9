/*
 * Checks the noise sampler's range, repeatability and spread over 400 points on a slanted line.
 */
namespace Engine.Tests;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Perlin_noise_stays_in_zero_to_one_repeats_for_a_point_and_varies_between_points()
    {
        var samples = Enumerable.Range(0, 400).Select(i => PerlinNoise.Sample(i * 0.37f - 50, i * 0.11f + 3)).ToList();

        Assert.All(samples, value => Assert.InRange(value, 0, 1));
        Assert.Equal(samples[17], PerlinNoise.Sample(17 * 0.37f - 50, 17 * 0.11f + 3));
        Assert.True(samples.Max() - samples.Min() > 0.3f);
        // Gradient noise is zero at whole-number coordinates, which lands on the middle of the
        // zero to one range.
        Assert.Equal(0.5f, PerlinNoise.Sample(3, 7));
    }
}
