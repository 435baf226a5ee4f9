using kolra;

namespace Game.Tests.BigNumbers;

public class BigNumberFastMultiplyTests
{
    [Fact]
    public void SquareOfAHundredNinesIsExact()
    {
        var nines = BigNumber.FromString(new string('9', 100));

        var square = BigNumber.Multiply(nines, nines);

        string expected = new string('9', 99) + "8" + new string('0', 99) + "1";
        Assert.Equal(expected, square.ToIntegerString());
        BigNumberAssert.Normalised(square);
    }

    [Theory]
    [InlineData(95, 95)]
    [InlineData(96, 97)]
    [InlineData(95, 400)]
    [InlineData(513, 512)]
    [InlineData(1999, 2001)]
    [InlineData(9000, 7000)]
    public void FastProductEqualsTheSchoolbookProduct(int digitsA, int digitsB)
    {
        var random = new Random(digitsA * 31 + digitsB);
        for (int i = 0; i < 3; i++)
        {
            var a = BigNumberArithmeticTests.RandomNumber(random, digitsA);
            var b = BigNumberArithmeticTests.RandomNumber(random, digitsB);
            var fast = new BigNumber();
            var schoolbook = new BigNumber();

            BigNumber.FastMultiply(a, b, fast);
            BigNumber.SchoolbookMultiply(a, b, schoolbook);

            Assert.Equal(schoolbook.ToExponentString(), fast.ToExponentString());
            Assert.Equal((schoolbook.signum, schoolbook.exponent), (fast.signum, fast.exponent));
        }
    }

    [Fact]
    public void FastProductOfAllNineDigitsKeepsEveryCarry()
    {
        // The largest digit values make the largest convolution sums.
        var a = BigNumber.FromString(new string('9', 20000));
        var product = new BigNumber();
        var expected = BigNumber.Subtract(BigNumber.FromString("1e40000"), BigNumber.Multiply(BigNumber.FromString("2e20000"), 1));

        BigNumber.FastMultiply(a, a, product);

        BigNumberAssert.Value(BigNumber.Add(expected, 1L).ToFixedString(), product);
    }

    [Fact]
    public void LongOperandsOfOppositeSignsGiveANegativeProductWithTheExponentSum()
    {
        var a = BigNumber.FromString("-" + new string('3', 120) + "e-50");
        var b = BigNumber.FromString(new string('7', 100) + "e10");

        var product = BigNumber.Multiply(a, b);

        Assert.Equal(-1, product.signum);
        Assert.Equal(a.exponent + b.exponent, product.exponent);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(48, 64)]
    [InlineData(64, 64)]
    [InlineData(1 << 30, 1 << 30)]
    public void NextPowerOfTwo(int n, int expected)
    {
        Assert.Equal(expected, BigNumber.NextPowerOfTwo(n));
    }

    [Fact]
    public void NextPowerOfTwo_RefusesSizesAboveTheLimit()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.NextPowerOfTwo((1 << 30) + 1));
    }
}
