namespace kolra;

// Exact products of long operands as a convolution of base-10000 digits.
public sealed partial class BigNumber
{
    internal static void FastMultiply(BigNumber a, BigNumber b, BigNumber result)
    {
        var x = new BigNumber(a);
        var y = new BigNumber(b);
        int size = NextPowerOfTwo((Math.Max(a.dataLength, b.dataLength) + 1) / 2);
        Pad(x, 2 * size);
        Pad(y, 2 * size);
        var product = new byte[2 * size + kCapacitySlack];
        FftMultiply(product, x.mantissa, y.mantissa, size);
        result.mantissa = product;
        result.signum = (sbyte)(a.signum * b.signum);
        result.exponent = a.exponent + b.exponent;
        result.dataLength = 4 * size;
        Normalize(result);
    }

    /// <summary>n itself below 3, otherwise the smallest power of two not below n (at most 2^30).</summary>
    internal static int NextPowerOfTwo(int n)
    {
        if (n < 3)
        {
            return n;
        }
        if (n > 1 << 30)
        {
            throw new BigNumberException(kFftSizeMessage);
        }
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n);
    }

    /// <summary>
    /// Writes into <paramref name="output"/> the 2d bytes of the product of two d-byte base-100 digit buffers
    /// (d a power of two, most significant first, zero-filled past the digits).
    /// </summary>
    internal static void FftMultiply(byte[] output, byte[] u, byte[] v, int d)
    {
        var x = new ulong[d];
        var y = new ulong[d];
        // Only the first half holds digits, so the cyclic convolution of length d is the linear one.
        for (int i = 0; i < d / 2; i++)
        {
            x[i] = 100u * u[2 * i] + u[2 * i + 1];
            y[i] = 100u * v[2 * i] + v[2 * i + 1];
        }
        NumberTheoreticTransform.CyclicConvolve(x, y);

        ulong carry = 0;
        for (int i = d - 2; i >= 0; i--)
        {
            ulong g = carry + x[i];
            carry = g / 10000;
            x[i] = g - 10000 * carry;
        }
        (output[0], output[1]) = SplitPair((int)carry);
        for (int j = 0; j < d - 1; j++)
        {
            (output[2 * j + 2], output[2 * j + 3]) = SplitPair((int)x[j]);
        }
    }
}
