/*
 * Pins down how NumberFormatter shortens numbers. Abbreviate works on a number given as text; the
 * typed formatters add the rule that values under a thousand lose their decimals. Suffixes past
 * the fixed ones are generated on demand and kept in shared state, so the suffix count grows once
 * a large enough number is formatted.
 */
using Engine;
using kolra.util;

namespace Game.Tests.Framework;

public sealed class NumberFormatterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The digit limit decides how many whole digits may stay: 123456 becomes 123K with three and
    /// 123,456 with six, while a limit of two leaves the text as it is. Decimals are cut, not
    /// rounded, so 1999999 gives 1.99M. A positive exponent moves the suffix by thousands groups,
    /// so 25E+2 gives 25M.
    /// </summary>
    [Theory]
    [InlineData("999", 3, 0, "999")]
    [InlineData("1234", 3, 0, "1K")]
    [InlineData("1234", 3, 1, "1.2K")]
    [InlineData("123456", 3, 0, "123K")]
    [InlineData("1234567", 3, 0, "1M")]
    [InlineData("1999999", 3, 2, "1.99M")]
    [InlineData("123456", 6, 0, "123,456")]
    [InlineData("1234567", 7, 0, "1,234,567")]
    [InlineData("1234567890123", 3, 0, "1T")]
    [InlineData("123456789", 2, 0, "123456789")]
    [InlineData("-123456789", 2, 0, "-123456789")]
    [InlineData("-1234", 3, 0, "-1K")]
    [InlineData("-123456", 3, 0, "-123K")]
    [InlineData("-12.5", 3, 2, "-12.50")]
    [InlineData("12.5", 3, 2, "12.50")]
    [InlineData("1234.5", 6, 3, "1,234.500")]
    [InlineData("1234.5", 3, 4, "1.2345K")]
    [InlineData("1234.5", 3, 6, "1.234500K")]
    [InlineData("999", 3, 2, "999.00")]
    [InlineData("1.5E+1", 3, 1, "1.5K")]
    [InlineData("25E+2", 3, 0, "25M")]
    [InlineData("2.5E-3", 3, 0, "2")]
    public void Abbreviate_cuts_whole_groups_adds_their_suffix_and_truncates_the_decimals(string text, int digits, int decimals, string expected) =>
        Assert.Equal(expected, NumberFormatter.Abbreviate(text, digits, decimals));

    [Fact]
    public void Numbers_past_the_fixed_suffixes_generate_letter_pairs_once_and_repeat_the_last_beyond_them()
    {
        Assert.Equal(5, NumberFormatter.SuffixCount);

        // Fifteen zeros are five groups, index 5, just past the fixed indexes 0 to 4, so the first
        // pair is used.
        Assert.Equal("1aa", NumberFormatter.Abbreviate("1" + new string('0', 15), 3, 0));
        Assert.Equal(5 + 26 * 26, NumberFormatter.SuffixCount);
        // 31 groups less the five fixed entries is pair 26, the first one after az.
        Assert.Equal("1ba", NumberFormatter.Abbreviate("1" + new string('0', 3 * (4 + 26 + 1)), 3, 0));
        Assert.Equal("1zz", NumberFormatter.Abbreviate("1" + new string('0', 3 * 5000), 3, 0));

        NumberFormatter.ExtendSuffixes(3);
        Assert.Equal(5 + 26 * 26, NumberFormatter.SuffixCount);
    }

    [Fact]
    public void Typed_formatters_give_decimals_only_from_a_thousand_on()
    {
        Assert.Equal("999", NumberFormatter.FormatShort(999.5, 3, 2));
        Assert.Equal("1.23K", NumberFormatter.FormatShort(1234.5, 3, 2));
        Assert.Equal("-1.23K", NumberFormatter.FormatShort(-1234.5, 3, 2));
        Assert.Equal("999", NumberFormatter.FormatLong(999, 3, 2));
        Assert.Equal("1.00K", NumberFormatter.FormatLong(1000, 3, 2));
        // Six groups follow the leading 9, and index 6 is the second generated pair.
        Assert.Equal("9.22ab", NumberFormatter.FormatLong(long.MaxValue, 3, 2));
        Assert.Equal("2.5K", NumberFormatter.FormatFloat(2500f, 3, 1));
        Assert.Equal("-123K", NumberFormatter.FormatInt(-123456, 3));
        Assert.Equal("12,345", NumberFormatter.FormatInt(12345, 6));
    }

    [Theory]
    [InlineData("1,234.5", true)]
    [InlineData(" (42) ", true)]
    [InlineData("1e5", true)]
    [InlineData("$3", false)]
    [InlineData("abc", false)]
    [InlineData(null, false)]
    public void IsNumeric_parses_the_invariant_text_with_every_number_style(string? value, bool expected) =>
        Assert.Equal(expected, NumberFormatter.IsNumeric(value));

    [Fact]
    public void IsNumeric_reads_numbers_as_their_invariant_text()
    {
        Assert.True(NumberFormatter.IsNumeric(12.5));
        Assert.False(NumberFormatter.IsNumeric(new object()));
    }

    [Fact]
    public void RandomLargeNumber_combines_two_draws()
    {
        using var random = ScriptedRandom.Install(3, 123_456_789);

        // The expected value is 3 times 100,000,000 plus 23,456,789, the last eight digits of the
        // second draw.
        Assert.Equal(323_456_789d, NumberFormatter.RandomLargeNumber());
        Assert.Equal([(0, int.MaxValue), (0, int.MaxValue)], random.Draws);
    }
}
