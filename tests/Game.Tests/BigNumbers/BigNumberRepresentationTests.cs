/*
 * Pins down how a number is stored: its value is signum × 0.digits × 10^exponent, with two decimal
 * digits packed in each mantissa byte and dataLength counting digits, not bytes. Normalised
 * numbers have no zeros at either end, and zero has one canonical form. Scale and Pad add zeros on
 * purpose without changing the value, and Normalize takes them away again. Many tests read the
 * fields directly, so a change of layout shows up here first.
 */
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

public class BigNumberRepresentationTests
{
    /// <summary>
    /// Trailing zeros live only in the exponent, so 100 and 1000 both store the digit 1.
    /// long.MinValue needs care because its magnitude, 9223372036854775808, does not fit in a long
    /// and cannot be had by negation.
    /// </summary>
    [Theory]
    [InlineData(123L, 1, 3, "123")]
    [InlineData(-1L, -1, 1, "1")]
    [InlineData(100L, 1, 3, "1")]
    [InlineData(1000L, 1, 4, "1")]
    [InlineData(long.MinValue, -1, 19, "9223372036854775808")]
    [InlineData(long.MaxValue, 1, 19, "9223372036854775807")]
    public void SetLong_HoldsNormalisedDigits(long value, int signum, int exponent, string digits)
    {
        var x = new BigNumber();
        BigNumber.SetLong(x, value);

        Assert.Equal((signum, exponent, digits), ((int)x.signum, x.exponent, BigNumberAssert.Digits(x)));
        BigNumberAssert.Normalised(x);
    }

    [Fact]
    public void SetLong_ZeroIsCanonical()
    {
        // Starts from 5 so that the call has old digits, sign and exponent to clear.
        var x = BigNumber.FromLong(5);
        BigNumber.SetLong(x, 0);

        BigNumberAssert.Normalised(x);
        Assert.Equal(0, x.signum);
    }

    [Fact]
    public void PackedBytesHoldTwoDigitsEach()
    {
        var x = BigNumber.FromLong(123);
        var y = BigNumber.FromString("-0.05");

        // 123 has an odd digit count: the bytes are 12 and 30, and the low half of the last byte
        // is filled with zero.
        Assert.Equal(new byte[] { 12, 30 }, x.mantissa[..2]);
        Assert.Equal((-1, -1, 1, (byte)50), ((int)y.signum, y.exponent, y.dataLength, y.mantissa[0]));
    }

    [Fact]
    public void HundredFromLongAndFromTextAreTheSameNumber()
    {
        var fromLong = BigNumber.FromLong(100);
        var fromText = BigNumber.FromString("100");

        Assert.Equal((1, 3), (fromText.dataLength, fromText.exponent));
        Assert.Equal(0, BigNumber.Compare(fromLong, fromText));
    }

    [Fact]
    public void Scale_InsertsLeadingZerosKeepingTheValue()
    {
        var x = BigNumber.FromString("1.5");

        BigNumber.Scale(x, 3);

        // 0.00015 × 10^4 is still 1.5: the exponent rises by one for each zero put in front.
        Assert.Equal((4, 5, "00015"), (x.exponent, x.dataLength, BigNumberAssert.Digits(x)));
        BigNumber.Normalize(x);
        BigNumberAssert.Value("1.5", x);
    }

    [Fact]
    public void Scale_EvenCountMovesWholeBytes()
    {
        var x = BigNumber.FromString("12.345");

        // Four digits are two whole bytes, so 12 34 50 only moves along. An odd count, as in the
        // test above, must also shift each digit by half a byte.
        BigNumber.Scale(x, 4);

        Assert.Equal((6, 9, "000012345"), (x.exponent, x.dataLength, BigNumberAssert.Digits(x)));
    }

    [Fact]
    public void Pad_AppendsTrailingZeros()
    {
        var x = BigNumber.FromString("1.5");

        BigNumber.Pad(x, 6);

        Assert.Equal((1, 6, "150000"), (x.exponent, x.dataLength, BigNumberAssert.Digits(x)));
        BigNumber.Normalize(x);
        BigNumberAssert.Value("1.5", x);
    }

    [Fact]
    public void Normalize_ClearsLeadingAndTrailingZeroDigitsAndTheStrayDigitPastAnOddCount()
    {
        // Only seven digits count, 0001234. The 7 in byte 47 and the whole byte 99 lie past the
        // end and must be ignored. Dropping three leading zeros lowers the exponent from 5 to 2.
        var x = new BigNumber { signum = 1, exponent = 5, dataLength = 7, mantissa = [0, 1, 23, 47, 99] };

        BigNumber.Normalize(x);

        Assert.Equal((2, "1234"), (x.exponent, BigNumberAssert.Digits(x)));
        BigNumberAssert.Normalised(x);
    }

    [Fact]
    public void Normalize_AllZeroDigitsBecomeCanonicalZero()
    {
        var x = new BigNumber { signum = -1, exponent = 7, dataLength = 4, mantissa = [0, 0, 0] };

        BigNumber.Normalize(x);

        Assert.Equal(0, x.signum);
        BigNumberAssert.Normalised(x);
    }

    [Fact]
    public void Expand_RefusesToShrink()
    {
        var x = BigNumber.FromLong(12345);

        // Asks for exactly the present length, so even an equal size is refused; the new size must
        // be larger.
        Assert.Throws<BigNumberException>(() => BigNumber.Expand(x, x.mantissa.Length));
    }

    [Fact]
    public void EqualsIsIdentityAndAreEqualIsValue()
    {
        var a = BigNumber.FromLong(7);
        var b = BigNumber.FromLong(7);

        Assert.False(a.Equals(b));
        Assert.True(BigNumber.AreEqual(a, b));
    }

    [Fact]
    public void Copy_IsIndependentOfTheSource()
    {
        var source = BigNumber.FromString("-123.456");
        var copy = new BigNumber(source);

        // Overwrites the source after copying; a mantissa array shared by both would change the
        // copy too.
        BigNumber.SetLong(source, 9);

        BigNumberAssert.Value("-123.456", copy);
    }
}
