namespace kolra.bignumbers;

// Ordering and value equality of normalised numbers.
public sealed partial class BigNumber
{
    /// <summary>−1, 0 or +1 as a is below, equal to or above b.</summary>
    public static int Compare(BigNumber a, BigNumber b)
    {
        if (b.signum == 0)
        {
            return a.signum;
        }
        if (a.signum == 0)
        {
            return -b.signum;
        }
        if (a.signum != b.signum)
        {
            return a.signum;
        }
        return a.signum * CompareMagnitudes(a, b);
    }

    public static bool IsLess(BigNumber a, BigNumber b)
    {
        return Compare(a, b) < 0;
    }

    public static bool IsLessOrEqual(BigNumber a, BigNumber b)
    {
        return Compare(a, b) <= 0;
    }

    public static bool IsGreater(BigNumber a, BigNumber b)
    {
        return Compare(a, b) > 0;
    }

    public static bool IsGreaterOrEqual(BigNumber a, BigNumber b)
    {
        return Compare(a, b) >= 0;
    }

    /// <summary>Value equality; two absent numbers are equal, an absent one equals no number.</summary>
    public static bool AreEqual(BigNumber? a, BigNumber? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }
        return Compare(a, b) == 0;
    }

    public static bool AreNotEqual(BigNumber? a, BigNumber? b)
    {
        return !AreEqual(a, b);
    }

    // Compares |a| and |b| of two non-zero numbers.
    private static int CompareMagnitudes(BigNumber a, BigNumber b)
    {
        if (a.exponent != b.exponent)
        {
            return a.exponent > b.exponent ? 1 : -1;
        }
        int bytes = (Math.Min(a.dataLength, b.dataLength) + 1) / 2;
        for (int i = 0; i < bytes; i++)
        {
            if (a.mantissa[i] != b.mantissa[i])
            {
                return a.mantissa[i] > b.mantissa[i] ? 1 : -1;
            }
        }
        return a.dataLength.CompareTo(b.dataLength) switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => 0,
        };
    }
}
