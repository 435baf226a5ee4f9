/*
 * Convolves by transforming both arrays in place, multiplying them slot by slot and transforming
 * the product back. Transform reorders its input by bit-reversed index, then merges blocks of
 * doubling length. Values are kept below the modulus throughout: Add and Subtract rely on that in
 * the merge steps, so inputs must start below it too.
 */
namespace kolra;

/// <summary>
/// Cyclic convolution modulo the prime 2^64 − 2^32 + 1 by a number-theoretic transform. Every coefficient of a
/// product of base-10000 digit sequences up to 2^30 long stays below the prime, so the result is exact.
/// </summary>
internal static class NumberTheoreticTransform
{
    private const ulong kModulus = 0xFFFF_FFFF_0000_0001;
    private const ulong kEpsilon = 0xFFFF_FFFF; // 2^64 mod kModulus
    private const ulong kGenerator = 7;

    /// <summary>Replaces x by the cyclic convolution of x and y (same power-of-two length); y is overwritten.</summary>
    public static void CyclicConvolve(ulong[] x, ulong[] y)
    {
        int n = x.Length;
        Transform(x, false);
        Transform(y, false);
        for (int i = 0; i < n; i++)
        {
            x[i] = Multiply(x[i], y[i]);
        }
        Transform(x, true);
        // The inverse transform leaves each value n times too large; n^(p - 2) is the inverse of n
        // modulo the prime p by Fermat's little theorem.
        ulong inverseLength = Power((ulong)n, kModulus - 2);
        for (int i = 0; i < n; i++)
        {
            x[i] = Multiply(x[i], inverseLength);
        }
    }

    private static void Transform(ulong[] a, bool inverse)
    {
        int n = a.Length;
        // j counts in bit-reversed order beside i: with n = 8, i = 1, 2, 3 gives j = 4, 2, 6.
        // Swapping only when i < j exchanges each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        // The division is exact because kModulus - 1 is a multiple of 2^32, which gives a root of
        // order n.
        ulong root = Power(kGenerator, (kModulus - 1) / (ulong)n);
        if (inverse)
        {
            root = Power(root, kModulus - 2);
        }
        var twiddles = new ulong[Math.Max(1, n / 2)];
        twiddles[0] = 1;
        for (int k = 1; k < twiddles.Length; k++)
        {
            twiddles[k] = Multiply(twiddles[k - 1], root);
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            int half = length / 2;
            // Shorter blocks step through the one table: n = 8 with length = 4 uses twiddles 0 and
            // 2.
            int stride = n / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < half; k++)
                {
                    ulong even = a[start + k];
                    ulong odd = Multiply(a[start + k + half], twiddles[k * stride]);
                    a[start + k] = Add(even, odd);
                    a[start + k + half] = Subtract(even, odd);
                }
            }
        }
    }

    private static ulong Add(ulong a, ulong b)
    {
        ulong sum = a + b;
        // A wrapped sum has lost 2^64, so its residue kEpsilon is added back.
        if (sum < a)
        {
            sum += kEpsilon;
        }
        return sum >= kModulus ? sum - kModulus : sum;
    }

    private static ulong Subtract(ulong a, ulong b)
    {
        return a >= b ? a - b : a + (kModulus - b);
    }

    private static ulong Multiply(ulong a, ulong b)
    {
        ulong high = Math.BigMul(a, b, out ulong low);
        // high × 2^64 + low with 2^64 ≡ 2^32 − 1 and 2^96 ≡ −1.
        ulong highHigh = high >> 32;
        ulong highLow = high & kEpsilon;
        ulong t0 = low - highHigh;
        // A borrow added 2^64, so kEpsilon is taken off; t0 is at least 2^64 - 2^32 + 1 here and
        // cannot borrow again.
        if (low < highHigh)
        {
            t0 -= kEpsilon;
        }
        return Add(t0, highLow * kEpsilon);
    }

    private static ulong Power(ulong value, ulong exponent)
    {
        ulong result = 1;
        while (exponent > 0)
        {
            if ((exponent & 1) == 1)
            {
                result = Multiply(result, value);
            }
            value = Multiply(value, value);
            exponent >>= 1;
        }
        return result;
    }
}
