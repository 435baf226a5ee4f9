using System.Runtime.CompilerServices;

namespace kolra.bignumbers;

/// <summary>
/// Number-theoretic transform modulo the prime 2^64 − 2^32 + 1 over power-of-two lengths: a forward transform
/// that leaves its values in bit-reversed order and an inverse that takes them so (divided by the length), so a
/// cyclic convolution needs no reordering. Every coefficient of a product of base-10000 digit sequences up to
/// 2^30 long stays below the prime, so the result is exact. The twiddle factors are derived data shared by all
/// threads: one immutable table, replaced by a larger one when a longer transform first needs it.
/// </summary>
internal static class NumberTheoreticTransform
{
    private const ulong kModulus = 0xFFFF_FFFF_0000_0001;
    private const ulong kEpsilon = 0xFFFF_FFFF; // 2^64 mod kModulus
    private const ulong kGenerator = 7;

    private static TwiddleTable? _twiddles;

    /// <summary>Forward transform in place; the values come out in bit-reversed order.</summary>
    public static void Forward(Span<ulong> a)
    {
        int n = a.Length;
        ReadOnlySpan<ulong> twiddles = TablesFor(n).Forward;
        for (int half = n / 2; half >= 1; half /= 2)
        {
            var stage = twiddles.Slice(half, half);
            for (int start = 0; start < n; start += 2 * half)
            {
                var low = a.Slice(start, half);
                var high = a.Slice(start + half, half);
                for (int k = 0; k < low.Length; k++)
                {
                    ulong u = low[k];
                    ulong v = high[k];
                    low[k] = Add(u, v);
                    high[k] = Multiply(Subtract(u, v), stage[k]);
                }
            }
        }
    }

    /// <summary>Inverse of <see cref="Forward"/> in place, divided by the length: bit-reversed in, natural order out.</summary>
    public static void Inverse(Span<ulong> a)
    {
        int n = a.Length;
        var tables = TablesFor(n);
        ReadOnlySpan<ulong> twiddles = tables.Inverse;
        for (int half = 1; half < n; half *= 2)
        {
            var stage = twiddles.Slice(half, half);
            for (int start = 0; start < n; start += 2 * half)
            {
                var low = a.Slice(start, half);
                var high = a.Slice(start + half, half);
                for (int k = 0; k < low.Length; k++)
                {
                    ulong u = low[k];
                    ulong v = Multiply(high[k], stage[k]);
                    low[k] = Add(u, v);
                    high[k] = Subtract(u, v);
                }
            }
        }
        ulong inverseLength = Power((ulong)n, kModulus - 2);
        for (int i = 0; i < a.Length; i++)
        {
            a[i] = Multiply(a[i], inverseLength);
        }
    }

    /// <summary>x[i] = x[i] × y[i] modulo the prime; y may be x.</summary>
    public static void MultiplyPointwise(Span<ulong> x, ReadOnlySpan<ulong> y)
    {
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = Multiply(x[i], y[i]);
        }
    }

    private static TwiddleTable TablesFor(int n)
    {
        var tables = Volatile.Read(ref _twiddles);
        if (tables is not null && tables.Length >= n)
        {
            return tables;
        }
        var built = new TwiddleTable(Math.Max(n, 2 * (tables?.Length ?? 0)));
        // Another thread may have published a table meanwhile; any table at least n long serves.
        var published = Interlocked.CompareExchange(ref _twiddles, built, tables);
        return published is not null && published != tables && published.Length >= n ? published : built;
    }

    /// <summary>
    /// Twiddle factors of every stage up to a transform length: entry h + k of a table is w^k for the root w of
    /// order 2h (k below h), in <see cref="Forward"/> and inverse roots in <see cref="Inverse"/>.
    /// </summary>
    private sealed class TwiddleTable
    {
        public TwiddleTable(int length)
        {
            Length = length;
            Forward = Build(length, Power(kGenerator, (kModulus - 1) / (ulong)length));
            Inverse = Build(length, Power(Power(kGenerator, (kModulus - 1) / (ulong)length), kModulus - 2));
        }

        public int Length { get; }

        public ulong[] Forward { get; }

        public ulong[] Inverse { get; }

        private static ulong[] Build(int length, ulong root)
        {
            var table = new ulong[Math.Max(2, length)];
            int top = length / 2;
            if (top == 0)
            {
                return table;
            }
            table[top] = 1;
            for (int k = 1; k < top; k++)
            {
                table[top + k] = Multiply(table[top + k - 1], root);
            }
            // The root of order 2h is the square of the one of order 4h.
            for (int half = top / 2; half >= 1; half /= 2)
            {
                for (int k = 0; k < half; k++)
                {
                    table[half + k] = table[2 * half + 2 * k];
                }
            }
            return table;
        }
    }

    // The modular steps are branch-free: with random values, branches on carries and borrows mispredict often.
    private static ulong Add(ulong a, ulong b)
    {
        return Subtract(a, kModulus - b);
    }

    private static ulong Subtract(ulong a, ulong b)
    {
        return a - b + (kModulus & Mask(a < b));
    }

    private static ulong Multiply(ulong a, ulong b)
    {
        ulong high = Math.BigMul(a, b, out ulong low);
        // high × 2^64 + low with 2^64 ≡ 2^32 − 1 and 2^96 ≡ −1.
        ulong highHigh = high >> 32;
        ulong highLow = (high & kEpsilon) * kEpsilon;
        ulong t0 = low - highHigh - (kEpsilon & Mask(low < highHigh));
        ulong sum = t0 + highLow;
        sum += kEpsilon & Mask(sum < highLow);
        return sum - (kModulus & Mask(sum >= kModulus));
    }

    /// <summary>All ones when the condition holds, else zero.</summary>
    private static ulong Mask(bool condition)
    {
        return 0UL - Unsafe.BitCast<bool, byte>(condition);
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
