using System.Globalization;

namespace kolra.bignumbers;

// Division to a digit budget, the reciprocal and the quick percentage.
public sealed partial class BigNumber
{
    /// <summary>
    /// Truncated quotient by long division in base 100, to places + 1 significant digits plus one more for each
    /// decimal order by which the dividend's exponent exceeds the divisor's.
    /// </summary>
    public static void Divide(BigNumber a, BigNumber b, BigNumber result, int places)
    {
        if (b.signum == 0)
        {
            throw new BigNumberException(kDivisionByZeroMessage);
        }
        if (a.signum == 0)
        {
            SetZero(result);
            return;
        }
        sbyte sign = (sbyte)(a.signum * b.signum);
        var dividend = Abs(a);
        var divisor = Abs(b);
        int leadingByte = divisor.mantissa[0];
        if (leadingByte < 50)
        {
            // Scale both so that the divisor's leading base-100 digit is at least 50 and trial quotients stay close.
            var factor = FromLong(100 / (leadingByte + 1));
            dividend = Multiply(dividend, factor);
            divisor = Multiply(divisor, factor);
        }
        int divisorHead = 100 * divisor.mantissa[0] + (divisor.dataLength > 2 ? divisor.mantissa[1] : 0);
        int diff = dividend.exponent - divisor.exponent;
        int digits = (diff >= 0 ? places + diff : places) + 1;

        dividend.exponent = 0;
        divisor.exponent = 0;
        int order = Compare(dividend, divisor);
        if (order == 0)
        {
            SetLong(result, 1);
            result.exponent = diff + 1;
            result.signum = sign;
            return;
        }
        int quotientExponent = order > 0 ? diff + 1 : diff;
        dividend.exponent = order > 0 ? 1 : 2;

        var quotient = new byte[(digits + 1) / 2 + kCapacitySlack];
        int produced = digits;
        for (int j = 0; ; j++)
        {
            int q = TrialQuotient(dividend, divisorHead);
            var trial = Multiply(divisor, q);
            if (Compare(trial, dividend) > 0)
            {
                trial = Subtract(trial, divisor);
                q--;
            }
            quotient[j] = (byte)q;
            if (2 * (j + 1) >= digits)
            {
                break;
            }
            dividend = Subtract(dividend, trial);
            if (dividend.signum == 0)
            {
                produced = 2 * (j + 1);
                break;
            }
            dividend.exponent += 2;
        }
        result.mantissa = quotient;
        result.dataLength = produced;
        result.exponent = quotientExponent;
        result.signum = sign;
        Normalize(result);
    }

    /// <summary>Division with the default budget <see cref="DivisionPlaces"/>: at least 10000 places.</summary>
    public static void Divide(BigNumber a, BigNumber b, BigNumber result)
    {
        Divide(a, b, result, DivisionPlaces(a, b));
    }

    public static BigNumber Divide(BigNumber a, BigNumber b)
    {
        return Computed(r => Divide(a, b, r));
    }

    public static BigNumber Divide(BigNumber a, BigNumber b, int places)
    {
        return Computed(r => Divide(a, b, r, places));
    }

    /// <summary>Quick division by a single-precision value: a times the single-precision reciprocal of v.</summary>
    public static BigNumber Divide(BigNumber a, float v)
    {
        if (v == 0)
        {
            throw new BigNumberException(kDivisionByZeroMessage);
        }
        return Multiply(a, (double)(1f / v));
    }

    public static void Reciprocal(BigNumber a, BigNumber result, int places)
    {
        Divide(One, a, result, places);
    }

    public static BigNumber Reciprocal(BigNumber a)
    {
        return Reciprocal(a, defaultPlaces);
    }

    public static BigNumber Reciprocal(BigNumber a, int places)
    {
        return Computed(r => Reciprocal(a, r, places));
    }

    public static int DivisionPlaces(BigNumber a, BigNumber b)
    {
        return PlacesFor(a.dataLength >= b.dataLength ? a : b);
    }

    public static int PlacesFor(BigNumber x)
    {
        return Math.Max(x.dataLength, divisionPlaces);
    }

    /// <summary>
    /// Quick single-precision 100 × a / b from the leading digits of both; a b more than three decimal orders
    /// above a gives 0.0001.
    /// </summary>
    public static float PercentOf(BigNumber a, BigNumber b)
    {
        if (b.signum == 0)
        {
            throw new BigNumberException(kDivisionByZeroMessage);
        }
        if (a.signum == 0)
        {
            return 0f;
        }
        if (b.exponent - a.exponent > 3)
        {
            return 0.0001f;
        }
        int shift = a.exponent < 5 ? 0 : a.exponent - 4;
        var scaledA = new BigNumber(a) { exponent = a.exponent + 2 - shift };
        var scaledB = new BigNumber(b) { exponent = b.exponent - shift };
        int numerator = int.Parse(IntegerString(scaledA), CultureInfo.InvariantCulture);
        int denominator = int.Parse(IntegerString(scaledB), CultureInfo.InvariantCulture);
        return (float)numerator / denominator;
    }

    // Next base-100 quotient digit estimated from the dividend's leading six and the divisor's leading four
    // digits; it is never too small and at most one too large.
    private static int TrialQuotient(BigNumber dividend, int divisorHead)
    {
        int used = dividend.UsedBytes;
        int head = 10000 * dividend.mantissa[0]
            + (used > 1 ? 100 * dividend.mantissa[1] : 0)
            + (used > 2 ? dividend.mantissa[2] : 0);
        int q = divisorHead == 0 ? 0 : head / divisorHead;
        for (int e = dividend.exponent; e < 2 && q > 0; e++)
        {
            q /= 10;
        }
        return Math.Min(q, 99);
    }
}
