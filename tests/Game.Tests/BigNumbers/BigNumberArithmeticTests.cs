/*
 * Checks the decimal arithmetic of BigNumber: ordering, sums, products, division, rounding and
 * percentages. Operands are parsed from text, and results are compared in positional notation
 * through BigNumberAssert.Value. Many tests also call BigNumberAssert.Normalised, because a
 * correct value may still be stored with stray zeros. Two random helpers at the end build operands
 * for the division round trip.
 */
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

public class BigNumberArithmeticTests
{
    private static BigNumber N(string text) => BigNumber.FromString(text);

    /// <summary>
    /// The result must be exactly -1, 0 or 1. 123 and 12.3 share their digits and differ only in
    /// exponent, 1.25 and 1.2 differ only in length, and two negatives reverse the order.
    /// </summary>
    [Theory]
    [InlineData("1", "2", -1)]
    [InlineData("-1", "-2", 1)]
    [InlineData("0", "-3", 1)]
    [InlineData("-3", "0", -1)]
    [InlineData("-5", "3", -1)]
    [InlineData("123", "12.3", 1)]
    [InlineData("1.25", "1.2", 1)]
    [InlineData("1.2", "1.25", -1)]
    [InlineData("-1.2", "-1.25", 1)]
    [InlineData("0.5", "0.5", 0)]
    public void Compare_OrdersBySignExponentAndDigits(string a, string b, int expected)
    {
        Assert.Equal(expected, BigNumber.Compare(N(a), N(b)));
    }

    [Fact]
    public void OrderingAndEqualityForms()
    {
        var two = N("2");
        var three = N("3");

        Assert.True(BigNumber.IsLess(two, three) && BigNumber.IsLessOrEqual(two, two));
        Assert.True(BigNumber.IsGreater(three, two) && BigNumber.IsGreaterOrEqual(three, three));
        // Two nulls are equal and a null differs from any number; neither form may throw.
        Assert.True(BigNumber.AreEqual(null, null));
        Assert.False(BigNumber.AreEqual(null, two));
        Assert.True(BigNumber.AreNotEqual(two, null));
    }

    [Fact]
    public void ResultsOfDifferentHistoriesCompareEqual()
    {
        // 0.25 + 0.25 produces the digits 50, whose trailing zero has to go for the sum to match a
        // parsed 0.5.
        var sum = BigNumber.Add(N("0.25"), N("0.25"));

        Assert.Equal(0, BigNumber.Compare(sum, N("0.5")));
        BigNumberAssert.Normalised(sum);
    }

    /// <summary>
    /// The rows cover mixed signs, a zero operand, operands whose digits do not overlap (0.001 and
    /// 1000), and carries that run through all digits.
    /// </summary>
    [Theory]
    [InlineData("999", "1", "1000")]
    [InlineData("-3", "5", "2")]
    [InlineData("3", "-5", "-2")]
    [InlineData("-3", "-5", "-8")]
    [InlineData("0", "-7", "-7")]
    [InlineData("0.001", "1000", "1000.001")]
    [InlineData("99.99", "0.01", "100")]
    [InlineData("123456789.123456789", "876543210.876543211", "1000000000")]
    public void Add_IsExact(string a, string b, string expected)
    {
        var sum = BigNumber.Add(N(a), N(b));

        BigNumberAssert.Value(expected, sum);
        BigNumberAssert.Normalised(sum);
    }

    [Fact]
    public void Add_CarryIntoANewDigitGivesOneDigit()
    {
        var sum = BigNumber.Add(N("999"), N("1"));

        // 1000 is stored as the single digit 1 with exponent 4, since the point stands before the
        // first digit: 0.1 times ten to the fourth.
        Assert.Equal((1, 4), (sum.dataLength, sum.exponent));
    }

    /// <summary>
    /// Opposite signs turn the subtraction into an addition, a larger second operand flips the
    /// sign, and 100.5 - 100.49 cancels the leading digits, which must not remain as zeros.
    /// </summary>
    [Theory]
    [InlineData("1000", "1", "999")]
    [InlineData("-3", "-3", "0")]
    [InlineData("0", "7", "-7")]
    [InlineData("5", "-3", "8")]
    [InlineData("-5", "3", "-8")]
    [InlineData("3", "5", "-2")]
    [InlineData("1", "0.0001", "0.9999")]
    [InlineData("100.5", "100.49", "0.01")]
    public void Subtract_IsExact(string a, string b, string expected)
    {
        var difference = BigNumber.Subtract(N(a), N(b));

        BigNumberAssert.Value(expected, difference);
        BigNumberAssert.Normalised(difference);
    }

    [Fact]
    public void IntegerValueForms()
    {
        BigNumberAssert.Value("10.5", BigNumber.Add(N("0.5"), 10L));
        BigNumberAssert.Value("-9.5", BigNumber.Subtract(N("0.5"), 10L));
        BigNumberAssert.Value("-1.5", BigNumber.Multiply(N("0.5"), -3));
        // The fractional factor 2.5 must not be cut to an integer: 0.5 times 2.5 is 1.25, not 1.
        BigNumberAssert.Value("1.25", BigNumber.Multiply(N("0.5"), 2.5));
    }

    [Fact]
    public void CoreFormsMayWriteIntoAnOperand()
    {
        var x = N("12.5");

        // The target may be one operand or both. 12.5 doubles to 25, squares to 625 and drops to
        // 624, so a result written before its inputs were fully read would show here.
        BigNumber.Add(x, x, x);
        BigNumber.Multiply(x, x, x);
        BigNumber.Subtract(x, N("1"), x);

        BigNumberAssert.Value("624", x);
    }

    /// <summary>
    /// A product with zero must come out as plain zero without the minus sign of its other factor.
    /// </summary>
    [Theory]
    [InlineData("-2", "0", "0")]
    [InlineData("99", "99", "9801")]
    [InlineData("-1.5", "1.5", "-2.25")]
    [InlineData("0.001", "0.002", "0.000002")]
    [InlineData("123456789", "987654321", "121932631112635269")]
    public void Multiply_IsExact(string a, string b, string expected)
    {
        var product = BigNumber.Multiply(N(a), N(b));

        BigNumberAssert.Value(expected, product);
        BigNumberAssert.Normalised(product);
    }

    /// <summary>
    /// Quotients that do not end keep places + 1 decimals and are cut, not rounded: 2 / 3 with 2
    /// places is 0.666. The count starts at the decimal point, so 10 / 3 with 4 places keeps five
    /// decimals after its 3.
    /// </summary>
    [Theory]
    [InlineData("1", "3", 4, "0.33333")]
    [InlineData("10", "3", 4, "3.33333")]
    [InlineData("2", "3", 2, "0.666")]
    [InlineData("6", "3", 4, "2")]
    [InlineData("0.5", "0.05", 0, "10")]
    [InlineData("-7", "2", 4, "-3.5")]
    [InlineData("1", "7", 20, "0.142857142857142857142")]
    [InlineData("1", "0.003", 3, "333.3333")]
    [InlineData("123456789", "0.0000987", 2, "1250828662613.981")]
    public void Divide_TruncatesToTheBudget(string a, string b, int places, string expected)
    {
        var quotient = new BigNumber();

        BigNumber.Divide(N(a), N(b), quotient, places);

        BigNumberAssert.Value(expected, quotient);
        BigNumberAssert.Normalised(quotient);
    }

    [Fact]
    public void Divide_MatchesTheProductItWasBuiltFrom()
    {
        // The fixed seed repeats the same fifty pairs on every run.
        var random = new Random(17);
        for (int i = 0; i < 50; i++)
        {
            var a = RandomNumber(random, random.Next(1, 40));
            var b = RandomNumber(random, random.Next(1, 40));
            var product = BigNumber.Multiply(a, b);

            // 60 places are enough to get a back exactly: it has up to 39 digits and an exponent
            // down to -20, so at most 59 decimals.
            BigNumberAssert.Value(a.ToFixedString(), BigNumber.Divide(product, b, 60));
        }
    }

    [Fact]
    public void Divide_ByZeroThrowsAndZeroDividendGivesZero()
    {
        var result = N("5");

        Assert.Throws<BigNumberException>(() => BigNumber.Divide(N("1"), new BigNumber(), result, 4));
        Assert.Throws<BigNumberException>(() => BigNumber.Reciprocal(new BigNumber()));
        Assert.Throws<BigNumberException>(() => BigNumber.Divide(N("1"), 0f));
        // The failed division above must leave its target untouched, so it still holds 5.
        BigNumberAssert.Value("5", result);
        Assert.Equal(0, BigNumber.Divide(new BigNumber(), N("3"), 4).signum);
    }

    [Fact]
    public void Divide_DefaultBudgetIsAtLeastTenThousandPlaces()
    {
        var third = BigNumber.Divide(N("1"), N("3"));

        // 10000 places plus the one extra decimal give 10001 stored digits, all of them 3.
        Assert.Equal(10001, third.dataLength);
        Assert.Equal(10000, BigNumber.DivisionPlaces(N("1"), N("3")));
    }

    [Fact]
    public void Reciprocal_UsesTheDefaultPlaces()
    {
        // The default here is 4 places, not the 10000 of Divide: 1 / 7 is cut after five decimals,
        // or after three when 2 is passed.
        BigNumberAssert.Value("0.14285", BigNumber.Reciprocal(N("7")));
        BigNumberAssert.Value("0.142", BigNumber.Reciprocal(N("7"), 2));
    }

    /// <summary>
    /// Places count from the first significant digit, not from the decimal point: 0.00012345 with 2
    /// places keeps the three digits 123. Halves move away from zero on both sides, and 9.96
    /// carries over into 10.
    /// </summary>
    [Theory]
    [InlineData("2.45", 1, "2.5")]
    [InlineData("-2.45", 1, "-2.5")]
    [InlineData("9.96", 1, "10")]
    [InlineData("2.449", 1, "2.4")]
    [InlineData("123", 5, "123")]
    [InlineData("0", 3, "0")]
    [InlineData("0.00012345", 2, "0.000123")]
    public void Round_KeepsPlacesPlusOneDigitsHalfAwayFromZero(string value, int places, string expected)
    {
        var rounded = BigNumber.Round(N(value), places);

        BigNumberAssert.Value(expected, rounded);
        BigNumberAssert.Normalised(rounded);
    }

    /// <summary>
    /// Floor goes towards negative infinity and Ceil towards positive, so -2.7 gives -3 and -2.
    /// Whole numbers stay as they are, and the ceiling of -0.2 is zero.
    /// </summary>
    [Theory]
    [InlineData("-0.2", "-1", "0")]
    [InlineData("0.2", "0", "1")]
    [InlineData("2.7", "2", "3")]
    [InlineData("2.1", "2", "3")]
    [InlineData("-2.7", "-3", "-2")]
    [InlineData("5", "5", "5")]
    [InlineData("0", "0", "0")]
    [InlineData("-1000.5", "-1001", "-1000")]
    public void FloorAndCeil(string value, string floor, string ceil)
    {
        BigNumberAssert.Value(floor, BigNumber.Floor(N(value)));
        BigNumberAssert.Value(ceil, BigNumber.Ceil(N(value)));
    }

    [Theory]
    [InlineData("50", "200", 25f)]
    [InlineData("1", "100000", 0.0001f)]
    [InlineData("0", "5", 0f)]
    [InlineData("1e12", "1e12", 100f)]
    [InlineData("3", "4", 75f)]
    public void PercentOf_QuickPercentage(string a, string b, float expected)
    {
        Assert.Equal(expected, BigNumber.PercentOf(N(a), N(b)), 4);
    }

    [Fact]
    public void PercentOf_ZeroBaseThrows()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.PercentOf(N("1"), new BigNumber()));
    }

    [Fact]
    public void NegateAndAbs()
    {
        BigNumberAssert.Value("-2.5", BigNumber.Negate(N("2.5")));
        BigNumberAssert.Value("2.5", BigNumber.Abs(N("-2.5")));
        // Zero keeps signum 0 when negated, so there is no negative zero.
        Assert.Equal(0, BigNumber.Negate(new BigNumber()).signum);
    }

    internal static BigNumber RandomNumber(Random random, int digits)
    {
        var x = BigNumber.FromString(RandomDigits(random, digits));
        // Replaces the exponent that parsing gave, so the scale, from -20 to 19, does not depend
        // on the number of digits.
        x.exponent = random.Next(-20, 20);
        if (random.Next(2) == 0)
        {
            // Setting the sign directly is valid because the leading digit is never 0, so the
            // number cannot be zero. This also makes it usable as a divisor.
            x.signum = -1;
        }
        return x;
    }

    /// <summary>A digit string of the given length without a leading zero.</summary>
    internal static string RandomDigits(Random random, int digits)
    {
        var text = new char[digits];
        for (int i = 0; i < digits; i++)
        {
            // Next excludes its upper bound, so 10 lets the digit 9 in; the first position starts
            // from 1.
            text[i] = (char)('0' + random.Next(i == 0 ? 1 : 0, 10));
        }
        return new string(text);
    }
}
