/*
 * Covers turning text and machine numbers into big numbers and back, through the integer, fixed,
 * exponent and short suffixed forms. Parsing is lenient in places: malformed digits give zero
 * without an exception, while a bad exponent or hexadecimal digit throws. Output forms differ in
 * how they cut: the integer and short forms truncate, and the exponent form rounds. The short form
 * and its parser form a pair, so the suffix order and the three digits per suffix must stay the
 * same in both.
 */
using System.Globalization;
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

public class BigNumberTextTests
{
    /// <summary>
    /// A comma counts as the decimal point here, so "1,5" is 1.5, whereas ParseShortForm treats it
    /// as a group separator. Outer spaces, a plus sign and leading zeros are accepted.
    /// </summary>
    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("  -12.50e2 ", "-1250")]
    [InlineData("-0.5e3", "-500")]
    [InlineData("1,5", "1.5")]
    [InlineData("007", "7")]
    [InlineData("+42", "42")]
    [InlineData("-5e-3", "-0.005")]
    [InlineData("0.000", "0")]
    [InlineData("1E+20", "100000000000000000000")]
    public void FromString_ParsesDecimalText(string text, string expected)
    {
        var x = BigNumber.FromString(text);

        BigNumberAssert.Value(expected, x);
        BigNumberAssert.Normalised(x);
    }

    /// <summary>
    /// A caller cannot tell malformed text from a real zero by the result. Worked cases of two
    /// characters taken as a pair: "j0" gives (106 − 48)·10 + 0 = 580, which is 68 in a byte, and
    /// "5/" gives 50 − 1 = 49. Both look like valid pairs, so each character has to be checked
    /// before packing.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(".5")]
    [InlineData("+-5")]
    [InlineData("")]
    [InlineData("1 2")]
    [InlineData("j0")] // a letter whose code wraps onto a digit pair must not pass as digits
    [InlineData("5/")]
    public void FromString_MalformedDigitsGiveZero(string text)
    {
        Assert.Equal(0, BigNumber.FromString(text).signum);
    }

    [Fact]
    public void FromString_LeadingZerosDoNotCount()
    {
        Assert.Equal(1, BigNumber.FromString("007").exponent);
    }

    /// <summary>
    /// Unlike bad digits, a bad exponent is not turned into zero, and the exception is the
    /// runtime's FormatException, not BigNumberException.
    /// </summary>
    [Fact]
    public void FromString_MalformedExponentRaisesTheIntegerParserError()
    {
        Assert.Throws<FormatException>(() => BigNumber.FromString("1ex"));
    }

    /// <summary>
    /// The prefix picks the base: 0x1f is 16 + 15 and %101 is 4 + 1. A prefix without digits gives
    /// zero, and a minus before 0x does not make the number negative.
    /// </summary>
    [Theory]
    [InlineData("0x1f", 31)]
    [InlineData("0X1F", 31)]
    [InlineData("-0xff", 255)]
    [InlineData("%101", 5)]
    [InlineData("0x", 0)]
    public void FromString_ReadsHexadecimalAndBinaryDigits(string text, long expected)
    {
        BigNumberAssert.Value(expected.ToString(CultureInfo.InvariantCulture), BigNumber.FromString(text));
    }

    [Fact]
    public void SetHex_InvalidDigitThrowsAndLeavesTheTarget()
    {
        var x = BigNumber.FromLong(12);

        // The first digit is valid and the second is not, so a conversion that wrote its progress
        // into the target would leave something other than 12.
        Assert.Throws<BigNumberException>(() => BigNumber.SetHex(x, "1g"));
        BigNumberAssert.Value("12", x);
    }

    [Fact]
    public void SetBinary_WeightsEachDigitByItsPowerOfTwo()
    {
        var x = new BigNumber();

        BigNumber.SetBinary(x, "101");

        BigNumberAssert.Value("5", x);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(-1234.5678)]
    [InlineData(1e-300)]
    [InlineData(6.02214076e23)]
    public void FromDouble_MatchesTheDoubleText(double value)
    {
        var x = BigNumber.FromDouble(value);

        // The decimal value is that of the shortest round-trip text, so 0.1 becomes exactly 0.1
        // and not the longer binary expansion of the double.
        Assert.True(BigNumber.AreEqual(BigNumber.FromString(value.ToString("R", CultureInfo.InvariantCulture)), x));
        Assert.Equal(value, x.ToDouble());
    }

    [Fact]
    public void MachineNumberConversionsIgnoreTheThreadCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes 1.5 as "1,5" and reads the point in "1.5" as a group
            // separator, which would give 15. A conversion through text must therefore name the
            // invariant culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal(1.5, BigNumber.FromDouble(1.5).ToDouble());
            Assert.Equal(-2.25f, BigNumber.FromFloat(-2.25f).ToFloat());
        }
        finally
        {
            // Restores the culture even when an assertion fails, so code that later runs on this
            // thread is unaffected.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Truncation goes toward zero, so −12.9 gives −12 where a floor would give −13, and −0.7 gives
    /// "0" without a minus sign.
    /// </summary>
    [Theory]
    [InlineData("-0.7", "0")]
    [InlineData("-12.9", "-12")]
    [InlineData("0", "0")]
    [InlineData("1e20", "100000000000000000000")]
    [InlineData("123.456", "123")]
    public void IntegerString_TruncatesTowardZero(string text, string expected)
    {
        Assert.Equal(expected, BigNumber.FromString(text).ToIntegerString());
    }

    [Fact]
    public void IntegerString_LeavesTheNumberUnchanged()
    {
        var x = BigNumber.FromString("1e150");

        // Converts the same object repeatedly; a conversion that altered its operand could make a
        // later text differ.
        Assert.Equal(x.ToIntegerString(), x.ToIntegerString());
        Assert.Equal(151, x.ToIntegerString().Length);
    }

    [Theory]
    [InlineData("0.05", "0.05")]
    [InlineData("123", "123")]
    [InlineData("1.5", "1.5")]
    [InlineData("1000", "1000")]
    [InlineData("0", "0.0")]
    [InlineData("-0.0012", "-0.0012")]
    public void FixedString_WritesPositionalDigits(string text, string expected)
    {
        Assert.Equal(expected, BigNumber.FromString(text).ToFixedString());
    }

    /// <summary>
    /// Places of −1 write the digits as stored. Rounding can carry into a new leading digit: 9.99
    /// at one place becomes 10.0 and must be written as 1.0E+1.
    /// </summary>
    [Theory]
    [InlineData("123", 4, "1.2300E+2")]
    [InlineData("0.05", -1, "5E-2")]
    [InlineData("-98765", 2, "-9.88E+4")]
    [InlineData("9.99", 1, "1.0E+1")]
    [InlineData("0", -1, "0E+0")]
    [InlineData("0", 2, "0.00E+0")]
    public void ExponentString_WritesScientificNotation(string text, int places, string expected)
    {
        Assert.Equal(expected, BigNumber.ExponentString(BigNumber.FromString(text), places));
    }

    /// <summary>
    /// Each suffix stands for three digits, and decimals are cut, not rounded: 1234.567K shows as
    /// 1,234.56K when six leading digits are allowed. After K, M, B and T the letters start at aa =
    /// 10^15, so 10^16 is 10.00aa. With fewer than three leading digits the whole number is written
    /// without a suffix.
    /// </summary>
    [Theory]
    [InlineData("1234567", 3, 2, "1.23M")]
    [InlineData("999", 3, 2, "999.00")]
    [InlineData("0.5", 3, 2, "0.50")]
    [InlineData("1500", 3, 2, "1.50K")]
    [InlineData("10000000000000000", 3, 2, "10.00aa")]
    [InlineData("1234567", 6, 2, "1,234.56K")]
    [InlineData("1234.5678", 3, 3, "1.234K")]
    [InlineData("1000.5", 3, 4, "1.0005K")]
    [InlineData("-123456", 3, 2, "-123.45K")]
    [InlineData("1234567", 2, 2, "1234567")]
    public void ShortForm_CutsToLeadingDigitsAndSuffix(string value, int leadDigits, int decimals, string expected)
    {
        Assert.Equal(expected, BigNumber.FromString(value).ToShortString(leadDigits, decimals));
    }

    [Fact]
    public void ToString_IsTheShortForm()
    {
        Assert.Equal("0.00", new BigNumber().ToString());
        Assert.Equal("12.34B", BigNumber.FromString("12345678901").ToString());
    }

    [Fact]
    public void ShortForm_ExtendsTheSuffixesWhenTheIndexReachesTheirEnd()
    {
        // Four fixed suffixes and 26² two-letter ones: index 681 is the first three-letter suffix.
        var x = BigNumber.FromString("1e2043");

        // 2043 = 3 · 681, so exactly one unit of that suffix is left, and 10^2046 moves on to the
        // next one.
        Assert.Equal("1.00aaa", x.ToString());
        Assert.Equal("1.00aab", BigNumber.FromString("1e2046").ToString());
    }

    /// <summary>
    /// zz is suffix number 4 + 676 = 680, hence 3.5 · 10^2040. Case does not matter for K, and an
    /// unknown suffix such as Q gives zero instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1.5K", "1500")]
    [InlineData("12.345K", "12345")]
    [InlineData("2M", "2000000")]
    [InlineData("1.5k", "1500")]
    [InlineData("1,234.56K", "1234560")]
    [InlineData("0.1234K", "123.4")]
    [InlineData("-1.23M", "-1230000")]
    [InlineData("42", "42")]
    [InlineData("3.5zz", "3.5e2040")]
    [InlineData("1Q", "0")]
    public void ParseShortForm_ReadsTheSuffix(string text, string expected)
    {
        BigNumberAssert.Value(expected, BigNumber.ParseShortForm(text));
    }

    [Theory]
    [InlineData("123456789012345678")]
    [InlineData("98765432109876543210987")]
    [InlineData("1e2043")]
    [InlineData("-4.56789e30")]
    public void ParseShortForm_RoundTripsTheShortFormToTheShownDigits(string text)
    {
        var value = BigNumber.FromString(text);
        var parsed = BigNumber.ParseShortForm(value.ToString());

        Assert.Equal((value.signum, value.exponent), (parsed.signum, parsed.exponent));
        // The short form cuts digits off, so the parsed digits need only be the beginning of the
        // original ones. Rounding up while formatting could break this.
        Assert.StartsWith(BigNumberAssert.Digits(parsed), BigNumberAssert.Digits(value));
    }
}
