using System.Globalization;

namespace kolra.bignumbers;

// The exponential function: range reduction by powers of two, a Taylor series on r / 512 and nine squarings.
public sealed partial class BigNumber
{
    private const int kExpSquarings = 9;

    public static void Exp(BigNumber src, BigNumber dst, int places)
    {
        if (src.signum == 0)
        {
            SetLong(dst, 1);
            return;
        }
        if (src.exponent < -2)
        {
            Round(ExpSeries(src, places + 6), dst, places);
            return;
        }
        int powerOfTwo = ExpReduceCount(src);
        int work = places + 8;
        EnsureLogConstants(work);
        // e^x = 2^n × e^r, with r moved into 0.1 ≤ |r| < 1.
        var r = Subtract(src, Multiply(Ln2, powerOfTwo));
        while (r.signum == 0 || (r.signum > 0 && r.exponent != 0))
        {
            r = Subtract(r, Ln2);
            powerOfTwo++;
        }
        while (r.signum < 0 && r.exponent != 0)
        {
            r = Add(r, Ln2);
            powerOfTwo--;
        }
        var e = ExpSeries(Multiply(r, Exp512R), work);
        for (int i = 0; i < kExpSquarings; i++)
        {
            e = Round(Multiply(e, e), work);
        }
        Round(Multiply(IntegerPow(Two, powerOfTwo, work), e), dst, places);
    }

    public static BigNumber Exp(BigNumber x)
    {
        return Exp(x, defaultPlaces);
    }

    public static BigNumber Exp(BigNumber x, int places)
    {
        return Computed(r => Exp(x, r, places));
    }

    // The power of two nearest to e^x: x / ln 2 rounded half away from zero, as a 32-bit integer.
    private static int ExpReduceCount(BigNumber x)
    {
        var t = Multiply(x, InvLn2);
        t = t.signum >= 0 ? Floor(Add(t, Half)) : Ceil(Subtract(t, Half));
        if (!int.TryParse(IntegerString(t), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            || Compare(FromLong(n), t) != 0)
        {
            throw new BigNumberException(kExpOverflowMessage);
        }
        return n;
    }

    // 1 + x + x²/2! + …, each term divided to a precision that shrinks with the terms (never below 20 places).
    private static BigNumber ExpSeries(BigNumber x, int places)
    {
        var sum = Add(One, x);
        var term = x;
        int work = places + 8;
        int previousExponent = 0;
        for (int k = 2; ; k++)
        {
            term = Divide(Multiply(term, x), FromLong(k), work);
            if (term.signum == 0)
            {
                return sum;
            }
            sum = Add(sum, term);
            if (term.exponent < -places - 4)
            {
                return sum;
            }
            if (k >= 3)
            {
                work = Math.Max(20, work + term.exponent - previousExponent);
            }
            previousExponent = term.exponent;
        }
    }
}
