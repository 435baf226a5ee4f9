using System.Buffers;

namespace kolra.bignumbers;

// Exact products of long operands as a convolution of base-10000 limbs.
public sealed partial class BigNumber
{
    private const int kTransformLimbBytes = 2;

    /// <summary>
    /// Product of two non-zero numbers by number-theoretic transform: each operand's limbs are transformed once
    /// (a square once in all), multiplied point by point and transformed back, in pooled buffers.
    /// </summary>
    internal static void FastMultiply(BigNumber a, BigNumber b, BigNumber result)
    {
        int countA = LimbCount(a, kTransformLimbBytes);
        int countB = LimbCount(b, kTransformLimbBytes);
        int columns = countA + countB - 1;
        int size = NextPowerOfTwo(columns);
        bool square = ReferenceEquals(a, b);
        var x = ArrayPool<ulong>.Shared.Rent(size);
        var y = square ? x : ArrayPool<ulong>.Shared.Rent(size);
        try
        {
            var spanX = x.AsSpan(0, size);
            LoadLimbs(a, countA, spanX);
            NumberTheoreticTransform.Forward(spanX);
            if (!square)
            {
                var spanY = y.AsSpan(0, size);
                LoadLimbs(b, countB, spanY);
                NumberTheoreticTransform.Forward(spanY);
                NumberTheoreticTransform.MultiplyPointwise(spanX, spanY);
            }
            else
            {
                NumberTheoreticTransform.MultiplyPointwise(spanX, spanX);
            }
            NumberTheoreticTransform.Inverse(spanX);
            WriteProduct(spanX[..columns], kTransformLimbBytes, a, b, result);
        }
        finally
        {
            ArrayPool<ulong>.Shared.Return(x);
            if (!square)
            {
                ArrayPool<ulong>.Shared.Return(y);
            }
        }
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

    // The limbs first, zeros after: the cyclic convolution of the buffer's length is then the linear one.
    private static void LoadLimbs(BigNumber x, int count, Span<ulong> buffer)
    {
        ReadLimbs(x, kTransformLimbBytes, buffer[..count]);
        buffer[count..].Clear();
    }
}
