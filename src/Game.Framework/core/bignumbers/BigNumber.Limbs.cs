namespace kolra.bignumbers;

// The packed digits read as limbs of several base-100 bytes (most significant first) and products written back,
// shared by the long multiplication and the transform product.
public sealed partial class BigNumber
{
    /// <summary>Limbs of <paramref name="bytesPerLimb"/> bytes that hold the significant digits.</summary>
    internal static int LimbCount(BigNumber x, int bytesPerLimb)
    {
        return (x.UsedBytes + bytesPerLimb - 1) / bytesPerLimb;
    }

    /// <summary>
    /// Fills <paramref name="limbs"/> (of <see cref="LimbCount"/> length) with the digits as base-100^w limbs,
    /// w = <paramref name="bytesPerLimb"/>, most significant first, the last one filled up with zero digits.
    /// </summary>
    internal static void ReadLimbs(BigNumber x, int bytesPerLimb, Span<ulong> limbs)
    {
        byte[] m = x.mantissa;
        int used = x.UsedBytes;
        int full = used / bytesPerLimb;
        int k = 0;
        for (int i = 0; i < full; i++)
        {
            ulong v = 0;
            for (int j = 0; j < bytesPerLimb; j++)
            {
                v = v * 100 + m[k++];
            }
            limbs[i] = v;
        }
        if (full < limbs.Length)
        {
            ulong v = 0;
            for (int j = 0; j < bytesPerLimb; j++, k++)
            {
                v = v * 100 + (k < used ? m[k] : 0u);
            }
            limbs[full] = v;
        }
    }

    /// <summary>
    /// Sets <paramref name="result"/> to the product whose base-100^w column sums (most significant first, one
    /// column fewer than the two operands' limbs together) are <paramref name="columns"/>: the carries run up from
    /// the last column and the top carry becomes the first limb. Each column plus its carry must fit 64 bits.
    /// </summary>
    internal static void WriteProduct(ReadOnlySpan<ulong> columns, int bytesPerLimb, BigNumber a, BigNumber b, BigNumber result)
    {
        ulong limbBase = 1;
        for (int j = 0; j < bytesPerLimb; j++)
        {
            limbBase *= 100;
        }
        int bytes = bytesPerLimb * (columns.Length + 1);
        var product = new byte[bytes + kCapacitySlack];
        ulong carry = 0;
        for (int i = columns.Length - 1; i >= 0; i--)
        {
            ulong sum = columns[i] + carry;
            carry = sum / limbBase;
            WriteLimb(product, bytesPerLimb * (i + 1), bytesPerLimb, sum - carry * limbBase);
        }
        WriteLimb(product, 0, bytesPerLimb, carry);
        result.mantissa = product;
        result.signum = (sbyte)(a.signum * b.signum);
        result.exponent = a.exponent + b.exponent;
        result.dataLength = 2 * bytes;
        Normalize(result);
    }

    private static void WriteLimb(byte[] output, int start, int bytesPerLimb, ulong limb)
    {
        for (int j = start + bytesPerLimb - 1; j >= start; j--)
        {
            ulong high = limb / 100;
            output[j] = (byte)(limb - 100 * high);
            limb = high;
        }
    }
}
