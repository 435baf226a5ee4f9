/*
 * Checks that StableHash gives fixed values for known text and that SeededRandom repeats its
 * sequence for a seed and stays inside the ranges asked for.
 */
namespace Engine.Tests;

public sealed class StableHashAndRandomTests
{
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    public void Stable_hash_matches_the_published_vectors(string text, uint expected) => Assert.Equal(expected, StableHash.Of(text));

    [Fact]
    public void Stable_hash_reads_text_as_utf8() => Assert.Equal(StableHash.Of("é"u8), StableHash.Of("é"));

    [Fact]
    public void One_seed_gives_one_sequence_and_ranges_hold()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            // The upper bound of an integer range is excluded, so 4 never comes up.
            var value = a.Range(-3, 4);
            Assert.Equal(value, b.Range(-3, 4));
            Assert.InRange(value, -3, 3);
            Assert.InRange(a.Range(0.5f, 1.5f), 0.5f, 1.5f);
            // b must draw as often as a, or the two sequences would drift apart.
            b.Range(0.5f, 1.5f);
        }
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void The_first_range_of_a_seed_is_that_of_a_source_made_with_it(int seed)
    {
        Assert.Equal(new SeededRandom(seed).Range(0.8f, 1.2f), SeededRandom.FirstRange(seed, 0.8f, 1.2f));
        Assert.Equal(new SeededRandom(seed).Range(-5f, 5f), SeededRandom.FirstRange(seed, -5f, 5f));
    }
}
