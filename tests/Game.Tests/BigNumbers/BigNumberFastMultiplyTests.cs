/*
 * Checks big-number multiplication by reaching each product in two independent ways and comparing
 * them. FastMultiply is compared with SchoolbookMultiply, Multiply with the runtime's BigInteger,
 * and products of nines with closed forms such as (10^n − 1)² = 10^2n − 2·10^n + 1. Operands come
 * from fixed seeds, so a failing case repeats with the same digits. RandomInteger parses one text
 * into both number types, and that pairing is what makes the BigInteger comparison valid. Other
 * tests cover writing into an operand, parallel products, the overflow refusal and the
 * power-of-two helper.
 */
using System.Globalization;
using System.Numerics;
using kolra.bignumbers;

namespace Game.Tests.BigNumbers;

public class BigNumberFastMultiplyTests
{
    [Fact]
    public void SquareOfAHundredNinesIsExact()
    {
        var nines = BigNumber.FromString(new string('9', 100));

        var square = BigNumber.Multiply(nines, nines);

        // The square is 10^200 − 2·10^100 + 1, which has 200 digits. The same pattern with two
        // nines is 99² = 9801: one nine, an 8, one zero, a 1.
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
        // The seed depends only on the two lengths, so each row has its own digits and repeats
        // them on every run.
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
            // Compares the stored sign and exponent directly, besides the rendered text above.
            Assert.Equal((schoolbook.signum, schoolbook.exponent), (fast.signum, fast.exponent));
        }
    }

    [Fact]
    public void FastProductOfAllNineDigitsKeepsEveryCarry()
    {
        // The largest digit values make the largest convolution sums.
        var a = BigNumber.FromString(new string('9', 20000));
        var product = new BigNumber();
        // Builds 10^40000 − 2·10^20000, which lacks the final + 1 of the square until the
        // assertion adds it. In small: 10000 − 200 = 9800, then 9801 = 99². The multiplication
        // here has one-digit operands, so the expected value does not depend on the transform
        // being tested.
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
        // The exponents are 120 − 50 = 70 and 100 + 10 = 110, which gives 180. The plain sum holds
        // because 0.33… × 0.77… is about 0.26, so no leading zero is lost; with 0.2 × 0.3 = 0.06
        // the exponent would be one lower.
        Assert.Equal(a.exponent + b.exponent, product.exponent);
    }

    // Around every size where the product changes its way: eight-digit limbs and their tails, the switch to the
    // transform product at 7,500 digits (one operand below it keeps long multiplication), and transform lengths
    // just below and above a power of two.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 9)]
    [InlineData(8, 8)]
    [InlineData(15, 17)]
    [InlineData(33, 64)]
    [InlineData(94, 95)]
    [InlineData(1000, 1001)]
    [InlineData(7499, 7500)]
    [InlineData(7500, 7500)]
    [InlineData(7501, 7499)]
    [InlineData(7499, 20000)]
    [InlineData(7500, 20000)]
    [InlineData(8192, 8192)]
    [InlineData(8196, 8196)]
    public void ProductEqualsTheRuntimeBigIntegerProduct(int digitsA, int digitsB)
    {
        var random = new Random(digitsA * 7 + digitsB);
        for (int i = 0; i < 3; i++)
        {
            var (a, x) = RandomInteger(random, digitsA);
            var (b, y) = RandomInteger(random, digitsB);

            Assert.Equal(BigInteger.Multiply(x, y).ToString(CultureInfo.InvariantCulture), BigNumber.Multiply(a, b).ToIntegerString());
        }
    }

    [Theory]
    [InlineData(90)]
    [InlineData(7600)]
    public void SquaresAndProductsIntoAnOperandAreExact(int digits)
    {
        var random = new Random(digits);
        var (a, x) = RandomInteger(random, digits);
        var (b, y) = RandomInteger(random, digits);

        // Passes the same object as both operands. This has to run before the next call, which
        // overwrites a.
        Assert.Equal((x * x).ToString(CultureInfo.InvariantCulture), BigNumber.Multiply(a, a).ToIntegerString());
        // The target is also the left operand, so its digits must be read before they are
        // overwritten. The BigInteger x still holds the old value for the check.
        BigNumber.Multiply(a, b, a);
        Assert.Equal((x * y).ToString(CultureInfo.InvariantCulture), a.ToIntegerString());
        BigNumberAssert.Normalised(a);
    }

    [Fact]
    public void ProductsOfGrowingLengthsOnManyThreadsAreExact()
    {
        // Longer transforms replace the shared twiddle table while other products read it.
        var sizes = new[] { 8000, 30000, 9000, 60000, 20000, 12000, 45000, 16000 };
        var failures = 0;
        // Parallel.For returns only when every iteration has ended, so the counter is final when
        // it is asserted. Iterations count their failures with Interlocked because they may run at
        // the same time.
        Parallel.For(0, sizes.Length, i =>
        {
            // Each iteration makes its own generators, since a Random instance must not be shared
            // between threads. Seeds 0 to 7 and 100 to 107 never coincide.
            var (a, x) = RandomInteger(new Random(i), sizes[i]);
            var (b, y) = RandomInteger(new Random(i + 100), sizes[i]);
            if (BigNumber.Multiply(a, b).ToIntegerString() != (x * y).ToString(CultureInfo.InvariantCulture))
            {
                Interlocked.Increment(ref failures);
            }
        });
        Assert.Equal(0, failures);
    }

    [Fact]
    public void LongMultiplicationRefusesOperandsWhoseColumnSumsCouldOverflow()
    {
        // In eight-digit limbs, 15000 digits make 1875 limbs. Up to 1875 products of nearly 10^16
        // then meet in one column, about 1.875·10^19, which is more than an unsigned 64-bit
        // integer holds (about 1.845·10^19).
        var a = BigNumber.FromString(new string('9', 15000));

        Assert.Throws<BigNumberException>(() => BigNumber.SchoolbookMultiply(a, a, new BigNumber()));
    }

    private static (BigNumber Number, BigInteger Integer) RandomInteger(Random random, int digits)
    {
        // Draws the sign first and then the digits from the same generator, so changing this order
        // changes every seeded operand.
        var value = (random.Next(2) == 0 ? "-" : "") + BigNumberArithmeticTests.RandomDigits(random, digits);
        return (BigNumber.FromString(value), BigInteger.Parse(value, CultureInfo.InvariantCulture));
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

    /// <summary>
    /// The limit 2^30 itself is accepted by the theory above. One more would need 2^31, which does
    /// not fit in an int.
    /// </summary>
    [Fact]
    public void NextPowerOfTwo_RefusesSizesAboveTheLimit()
    {
        Assert.Throws<BigNumberException>(() => BigNumber.NextPowerOfTwo((1 << 30) + 1));
    }
}
