namespace kolra.bignumbers;

/// <summary>
/// Arbitrary-precision signed decimal number: signum × 0.d1 d2 … dn × 10^exponent, its digits packed two to a
/// byte (base 100). Sums, differences and products are exact; quotients and functions are computed to a
/// requested number of places, p places meaning p + 1 significant digits. Operations read their operands and
/// write into a result number or return a fresh one. Equality of the object is identity; value equality is
/// <see cref="AreEqual"/>. The shared static state grows lazily, so the type is meant for one thread.
/// </summary>
public sealed partial class BigNumber
{
    /// <summary>−1 negative, 0 zero, +1 positive.</summary>
    internal sbyte signum;

    /// <summary>Decimal exponent: 1 has exponent 1, 0.05 has exponent −1, 123 has exponent 3.</summary>
    internal int exponent;

    /// <summary>The digits, two per byte: byte i holds 10 × d(2i+1) + d(2i+2). Its length is the capacity.</summary>
    internal byte[] mantissa;

    /// <summary>Number of significant digits, at least 1.</summary>
    internal int dataLength;

    public BigNumber()
    {
        mantissa = new byte[1];
        dataLength = 1;
    }

    public BigNumber(BigNumber rh) : this()
    {
        Copy(rh, this);
    }

    /// <summary>Bytes that hold the significant digits.</summary>
    internal int UsedBytes => (dataLength + 1) / 2;

    public static void Copy(BigNumber src, BigNumber dst)
    {
        if (ReferenceEquals(src, dst))
        {
            return;
        }
        int used = src.UsedBytes;
        if (dst.mantissa.Length < used)
        {
            dst.mantissa = new byte[used + kCapacitySlack];
        }
        Array.Copy(src.mantissa, dst.mantissa, used);
        dst.dataLength = src.dataLength;
        dst.exponent = src.exponent;
        dst.signum = src.signum;
    }

    public static void SetZero(BigNumber x)
    {
        x.signum = 0;
        x.exponent = 0;
        x.dataLength = 1;
        x.mantissa = new byte[1];
    }

    public static void SetLong(BigNumber x, long v)
    {
        if (v == 0)
        {
            SetZero(x);
            return;
        }
        ulong magnitude = v < 0 ? (ulong)(-(v + 1)) + 1 : (ulong)v;
        string digits = magnitude.ToString(System.Globalization.CultureInfo.InvariantCulture);
        x.mantissa = new byte[digits.Length + 1];
        for (int i = 0; i < digits.Length; i++)
        {
            int digit = digits[i] - '0';
            x.mantissa[i / 2] += (byte)(i % 2 == 0 ? 10 * digit : digit);
        }
        x.signum = (sbyte)(v < 0 ? -1 : 1);
        x.exponent = digits.Length;
        x.dataLength = digits.Length;
        Normalize(x);
    }

    public static bool IsInteger(BigNumber x)
    {
        return x.signum == 0 || x.exponent >= x.dataLength;
    }

    public static int DigitCount(BigNumber x)
    {
        return x.dataLength;
    }

    public static int DefaultPlaces()
    {
        return defaultPlaces;
    }

    /// <summary>A fresh number written by a core form: the shared body of the value forms.</summary>
    private static BigNumber Computed(Action<BigNumber> write)
    {
        var result = new BigNumber();
        write(result);
        return result;
    }
}
