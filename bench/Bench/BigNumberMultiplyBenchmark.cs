/*
 * Measures BigNumber multiplication against BigInteger on identical operands at three sizes. Setup
 * makes the operands and checks the product once per size, outside the measured time; the two
 * benchmark methods then only multiply the stored values.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using kolra.bignumbers;

namespace Bench;

/// <summary>
/// The exact product of two integers of the given number of decimal digits, against the runtime's own
/// <see cref="BigInteger.Multiply"/> of the same values (the ratio column).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BigNumberMultiplyBenchmark
{
    private BigNumber _a = new();
    private BigNumber _b = new();
    private BigInteger _x;
    private BigInteger _y;

    [Params(1_000, 10_000, 100_000)]
    public int Digits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Seeding with the digit count gives each size the same operands on every run, so results
        // stay comparable.
        var random = new Random(Digits);
        var first = RandomDigits(random, Digits);
        var second = RandomDigits(random, Digits);
        _a = BigNumber.FromString(first);
        _b = BigNumber.FromString(second);
        _x = BigInteger.Parse(first, CultureInfo.InvariantCulture);
        _y = BigInteger.Parse(second, CultureInfo.InvariantCulture);
        // Compares the full decimal text, so a wrong product stops the benchmark before its speed
        // is reported.
        if (BigNumber.Multiply(_a, _b).ToIntegerString() != BigInteger.Multiply(_x, _y).ToString(CultureInfo.InvariantCulture))
        {
            throw new InvalidOperationException("The two products differ.");
        }
    }

    [Benchmark(Baseline = true)]
    public BigInteger BigIntegerMultiply() => BigInteger.Multiply(_x, _y);

    [Benchmark]
    public BigNumber Multiply() => BigNumber.Multiply(_a, _b);

    private static string RandomDigits(Random random, int digits)
    {
        var text = new char[digits];
        for (var i = 0; i < digits; i++)
        {
            // The upper bound 10 is exclusive. The first digit is 1 to 9, so the number really has
            // the requested length, and the last is too, so it never ends in zero.
            text[i] = (char)('0' + random.Next(i == 0 || i == digits - 1 ? 1 : 0, 10));
        }
        return new string(text);
    }
}
