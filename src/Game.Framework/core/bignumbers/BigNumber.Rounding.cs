/*
 * Shortens numbers by cutting dataLength, which drops digits from the right, and then calling
 * Normalize. Round counts places from the leading digit, not from the decimal point, so 123.4 at 1
 * place gives 120. Floor and Ceil build on Truncate and step one further from zero where
 * truncation went the wrong way.
 */
namespace kolra.bignumbers;

// Rounding to a number of places (half away from zero), floor and ceiling.
public sealed partial class BigNumber
{
    /// <summary>Keeps places + 1 significant digits, rounding half away from zero.</summary>
    public static void Round(BigNumber src, BigNumber dst, int places)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(places);
        // Zero has a single digit, so it leaves here too and the sign test below sees only nonzero
        // values.
        if (places + 1 >= src.dataLength)
        {
            Copy(src, dst);
            return;
        }
        // Half a unit of the last kept digit: 2.345 at 2 places adds 0.005, and 2.350 is cut to
        // 2.35. The copy keeps the shared Five unchanged.
        var halfUnit = new BigNumber(Five) { exponent = src.exponent - places - 1 };
        var rounded = src.signum > 0 ? Add(src, halfUnit) : Subtract(src, halfUnit);
        rounded.dataLength = Math.Min(rounded.dataLength, places + 1);
        Normalize(rounded);
        Copy(rounded, dst);
    }

    public static BigNumber Round(BigNumber a, int places)
    {
        return Computed(r => Round(a, r, places));
    }

    /// <summary>
    /// The result comes first here and in Ceil, unlike in Round and Truncate.
    /// </summary>
    public static void Floor(BigNumber result, BigNumber a)
    {
        if (IsInteger(a))
        {
            Copy(a, result);
        }
        else if (a.signum > 0)
        {
            Truncate(a, result);
        }
        else
        {
            // For −2.5 this takes 2, adds 1 and negates to −3.
            Negate(Add(Truncate(Abs(a)), 1), result);
        }
    }

    public static BigNumber Floor(BigNumber a)
    {
        return Computed(r => Floor(r, a));
    }

    public static void Ceil(BigNumber result, BigNumber a)
    {
        if (IsInteger(a))
        {
            Copy(a, result);
        }
        else if (a.signum < 0)
        {
            Truncate(a, result);
        }
        else
        {
            Copy(Add(Truncate(a), 1), result);
        }
    }

    public static BigNumber Ceil(BigNumber a)
    {
        return Computed(r => Ceil(r, a));
    }

    // Integer part toward zero.
    private static void Truncate(BigNumber a, BigNumber result)
    {
        // The exponent is the number of integer digits, so below 1 nothing is left.
        if (a.exponent < 1)
        {
            SetZero(result);
            return;
        }
        Copy(a, result);
        result.dataLength = Math.Min(result.dataLength, result.exponent);
        Normalize(result);
    }

    private static BigNumber Truncate(BigNumber a)
    {
        return Computed(r => Truncate(a, r));
    }
}
