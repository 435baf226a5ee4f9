/*
 * Pins down the number sequence of XorShiftRandom and the way each method spends it. Some tests
 * compare with fixed numbers. Others run a second generator with the same seed as a reference and
 * compare the next raw word afterwards, which shows how many steps were used. Changing the step
 * count of any method checked here would shift the values that follow it.
 */
using kolra.util;

namespace Game.Tests.Framework.Util;

public sealed class XorShiftRandomTests
{
    [Fact]
    public void A_seed_fixes_the_sequence()
    {
        // The xorshift-128 steps from x = 0 and the fixed start words, worked out by hand elsewhere.
        var zero = new XorShiftRandom(0);
        Assert.Equal(new uint[] { 273327012, 2660065245, 3082852308, 4072804168 }, Enumerable.Range(0, 4).Select(_ => zero.NextUInt()));
        var again = new XorShiftRandom(0);
        // Next drops the top bit of the raw word: 2660065245 - 2147483648 = 512581597, while
        // 273327012 is below that limit and stays as it is.
        Assert.Equal(new[] { 273327012, 512581597, 935368660 }, Enumerable.Range(0, 3).Select(_ => again.Next()));

        var a = new XorShiftRandom(12345);
        var b = new XorShiftRandom(12345);
        Assert.Equal(new[] { 13, 24, 42, 90, 40 }, Enumerable.Range(0, 5).Select(_ => a.NextBelow(100)));
        Assert.Equal(new[] { 13, 24, 42, 90, 40 }, Enumerable.Range(0, 5).Select(_ => b.NextBelow(100)));
    }

    [Fact]
    public void Ranges_hold_their_bounds_even_across_the_whole_integer_range()
    {
        var random = new XorShiftRandom(7);
        for (var i = 0; i < 2000; i++)
        {
            // An upper bound of 0 is allowed and gives 0, and equal bounds give that bound.
            // Otherwise the upper bound is excluded, so -3 to 4 ends at 3.
            Assert.Equal(0, random.NextBelow(0));
            Assert.Equal(-5, random.NextInRange(-5, -5));
            Assert.InRange(random.NextInRange(-3, 4), -3, 3);
            Assert.InRange(random.NextInRange(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.InRange(random.NextDouble(), 0, 0.9999999999);
            Assert.InRange(random.Next(), 0, int.MaxValue - 1);
        }
        var wide = new XorShiftRandom(7);
        // The span here is 4294967295, more than an int can hold. Negative values among the draws
        // show that the lower half is reached, and the fixed seed makes the outcome repeatable.
        Assert.Contains(Enumerable.Range(0, 64).Select(_ => wide.NextInRange(int.MinValue, int.MaxValue)), value => value < 0);
    }

    [Fact]
    public void Bad_bounds_are_argument_range_errors()
    {
        var random = new XorShiftRandom(1);
        Assert.Equal("upperBound", Assert.Throws<ArgumentOutOfRangeException>(() => random.NextBelow(-1)).ParamName);
        // The upper bound is the one blamed when it lies below the lower; equal bounds are valid.
        Assert.Equal("upperBound", Assert.Throws<ArgumentOutOfRangeException>(() => random.NextInRange(3, 2)).ParamName);
    }

    [Fact]
    public void Bytes_take_one_step_per_four_and_one_for_the_tail()
    {
        var random = new XorShiftRandom(3);
        var reference = new XorShiftRandom(3);
        var bytes = new byte[5];
        random.NextBytes(bytes);
        var first = reference.NextUInt();
        var second = reference.NextUInt();
        // Five bytes use two words: four bytes from the first and the lowest byte of the second.
        // The other three bytes of the second are discarded, so both generators agree again on the
        // next word.
        Assert.Equal(BitConverter.GetBytes(first).Append((byte)second), bytes);
        Assert.Equal(reference.NextUInt(), random.NextUInt());
    }

    [Fact]
    public void One_step_serves_thirty_two_booleans_from_the_top_bit()
    {
        var random = new XorShiftRandom(9);
        var reference = new XorShiftRandom(9);
        var word = reference.NextUInt();
        // Bit 0 tests the highest bit and bit 31 the lowest. A clear bit means true.
        var expected = Enumerable.Range(0, 32).Select(bit => (word & (0x80000000u >> bit)) == 0);
        Assert.Equal(expected, Enumerable.Range(0, 32).Select(_ => random.NextBool()));
        Assert.Equal(reference.NextUInt(), random.NextUInt());
    }
}
