/*
 * Adds, subtracts and multiplies signed decimal numbers exactly, working on a sign, an exponent
 * and a mantissa of base-100 bytes. Add and Subtract answer zero operands by copying or negating,
 * then let the two signs choose between AddMagnitudes and SubtractMagnitudes. Those helpers align
 * private copies of the operands, run from the last byte to the first and normalise before writing
 * the result. Multiply chooses between long multiplication and FastMultiply by operand length. The
 * value forms run the core forms through Computed, and the overloads taking a primitive convert it
 * to a BigNumber first.
 */
using System.Buffers;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace kolra.bignumbers;

// Sign operations and exact addition, subtraction and multiplication. Core forms write into a result number
// (which may be one of the operands); value forms return a fresh number.
public sealed partial class BigNumber
{
    public static void Negate(BigNumber a, BigNumber result)
    {
        Copy(a, result);
        result.signum = (sbyte)-result.signum;
    }

    public static BigNumber Negate(BigNumber a)
    {
        return Computed(r => Negate(a, r));
    }

    /// <summary>
    /// The result comes first here, unlike in Negate, Add, Subtract and Multiply; both parameters
    /// have the same type, so swapped arguments still compile and overwrite the operand.
    /// </summary>
    public static void Abs(BigNumber result, BigNumber a)
    {
        Copy(a, result);
        result.signum = Math.Abs(result.signum);
    }

    public static BigNumber Abs(BigNumber a)
    {
        return Computed(r => Abs(r, a));
    }

    public static void Add(BigNumber a, BigNumber b, BigNumber result)
    {
        if (a.signum == 0)
        {
            Copy(b, result);
        }
        else if (b.signum == 0)
        {
            Copy(a, result);
        }
        else if (a.signum == b.signum)
        {
            AddMagnitudes(a, b, a.signum, result);
        }
        else
        {
            // The sign passed is the one that holds if |a| is larger; the helper flips it
            // otherwise, so -5 + 8 passes -1 and comes out as +3.
            SubtractMagnitudes(a, b, a.signum, result);
        }
    }

    public static BigNumber Add(BigNumber a, BigNumber b)
    {
        return Computed(r => Add(a, b, r));
    }

    public static BigNumber Add(BigNumber a, long v)
    {
        return Add(a, FromLong(v));
    }

    public static void Subtract(BigNumber a, BigNumber b, BigNumber result)
    {
        if (b.signum == 0)
        {
            Copy(a, result);
        }
        else if (a.signum == 0)
        {
            Negate(b, result);
        }
        else if (a.signum != b.signum)
        {
            // Taking away a number of the opposite sign moves further from zero on a's side: 5 -
            // (-3) = 8 and -5 - 3 = -8.
            AddMagnitudes(a, b, a.signum, result);
        }
        else
        {
            SubtractMagnitudes(a, b, a.signum, result);
        }
    }

    public static BigNumber Subtract(BigNumber a, BigNumber b)
    {
        return Computed(r => Subtract(a, b, r));
    }

    public static BigNumber Subtract(BigNumber a, long v)
    {
        return Subtract(a, FromLong(v));
    }

    /// <summary>
    /// Exact product; operands of <see cref="kFastMultiplyDigits"/> digits or more each go through the transform
    /// product, others through long multiplication.
    /// </summary>
    public static void Multiply(BigNumber a, BigNumber b, BigNumber result)
    {
        if (a.signum == 0 || b.signum == 0)
        {
            SetZero(result);
        }
        else if (a.dataLength >= kFastMultiplyDigits && b.dataLength >= kFastMultiplyDigits)
        {
            FastMultiply(a, b, result);
        }
        else
        {
            SchoolbookMultiply(a, b, result);
        }
    }

    public static BigNumber Multiply(BigNumber a, BigNumber b)
    {
        return Computed(r => Multiply(a, b, r));
    }

    public static BigNumber Multiply(BigNumber a, int v)
    {
        return Multiply(a, FromLong(v));
    }

    public static BigNumber Multiply(BigNumber a, double v)
    {
        return Multiply(a, FromDouble(v));
    }

    /// <summary>
    /// Long multiplication of two non-zero numbers in limbs of eight digits, whose column sums stay below 2^64
    /// while the shorter operand has at most <see cref="kSchoolbookMaxLimbs"/> limbs.
    /// </summary>
    internal static void SchoolbookMultiply(BigNumber a, BigNumber b, BigNumber result)
    {
        // With the shorter operand as a, a column sums at most countA products, which is what the
        // limit below bounds, and the inner loop runs over the longer one.
        if (LimbCount(a, kSchoolbookLimbBytes) > LimbCount(b, kSchoolbookLimbBytes))
        {
            (a, b) = (b, a);
        }
        int countA = LimbCount(a, kSchoolbookLimbBytes);
        int countB = LimbCount(b, kSchoolbookLimbBytes);
        // A limb is below 10^8, so 1800 products sum to less than 1.8 × 10^19, just under 2^64
        // (about 1.845 × 10^19). Raising the limit much further would let columns wrap silently.
        if (countA > kSchoolbookMaxLimbs)
        {
            throw new BigNumberException(kSchoolbookSizeMessage);
        }
        // One buffer holds the limbs of a, the limbs of b and the countA + countB - 1 columns; up
        // to 512 limbs together (1023 entries) stay on the stack.
        int total = 2 * (countA + countB) - 1;
        ulong[]? rented = null;
        Span<ulong> scratch = total <= kStackLimbs ? stackalloc ulong[total] : (rented = ArrayPool<ulong>.Shared.Rent(total));
        var limbsA = scratch[..countA];
        var limbsB = scratch.Slice(countA, countB);
        var columns = scratch.Slice(countA + countB, countA + countB - 1);
        ReadLimbs(a, kSchoolbookLimbBytes, limbsA);
        ReadLimbs(b, kSchoolbookLimbBytes, limbsB);
        // The columns are accumulated with +=, and a rented array can still hold values from
        // earlier use.
        columns.Clear();
        for (int i = 0; i < countA; i++)
        {
            // Limb i of a times limb k of b belongs to column i + k, hence the row starting at i.
            AddMultiple(columns.Slice(i, countB), limbsB, limbsA[i]);
        }
        WriteProduct(columns, kSchoolbookLimbBytes, a, b, result);
        if (rented is not null)
        {
            ArrayPool<ulong>.Shared.Return(rented);
        }
    }

    // row[k] += factor × limbs[k]; limbs and factor are below 2^32, so where the machine has it, four at a time by
    // the vector multiply of 32-bit halves into 64-bit products.
    private static void AddMultiple(Span<ulong> row, ReadOnlySpan<ulong> limbs, ulong factor)
    {
        int k = 0;
        if (Avx2.IsSupported)
        {
            var factors = Vector256.Create(factor).AsUInt32();
            for (; k <= row.Length - Vector256<ulong>.Count; k += Vector256<ulong>.Count)
            {
                var products = Avx2.Multiply(factors, Vector256.Create(limbs.Slice(k, Vector256<ulong>.Count)).AsUInt32());
                (Vector256.Create((ReadOnlySpan<ulong>)row.Slice(k, Vector256<ulong>.Count)) + products).CopyTo(row[k..]);
            }
        }
        // Finishes the entries left after the groups of four, or does the whole row without AVX2;
        // of 10 limbs the vector loop takes 8 and this takes 2.
        for (; k < row.Length; k++)
        {
            row[k] += factor * limbs[k];
        }
    }

    // result = sign × (|a| + |b|) for non-zero a and b.
    private static void AddMagnitudes(BigNumber a, BigNumber b, sbyte sign, BigNumber result)
    {
        // Working on copies leaves a and b intact and lets the result be either of them.
        var x = new BigNumber(a);
        var y = new BigNumber(b);
        // Two digits above the larger exponent leave a zero leading byte to catch the last carry:
        // 99 + 1 runs as 00 99 + 00 01 and gives 01 00.
        int top = Math.Max(a.exponent, b.exponent) + 2;
        Scale(x, top - a.exponent);
        Scale(y, top - b.exponent);
        var (longer, shorter) = x.dataLength >= y.dataLength ? (x, y) : (y, x);
        int carry = 0;
        // Bytes of the longer number past the shorter one's end have nothing added to them and
        // stay as they are.
        for (int i = shorter.UsedBytes - 1; i >= 0; i--)
        {
            int v = longer.mantissa[i] + shorter.mantissa[i] + carry;
            carry = v > 99 ? 1 : 0;
            longer.mantissa[i] = (byte)(v - 100 * carry);
        }
        longer.signum = sign;
        Normalize(longer);
        Copy(longer, result);
    }

    // result = sign × (|a| − |b|) for non-zero a and b.
    private static void SubtractMagnitudes(BigNumber a, BigNumber b, sbyte sign, BigNumber result)
    {
        int order = CompareMagnitudes(a, b);
        if (order == 0)
        {
            SetZero(result);
            return;
        }
        var larger = new BigNumber(order > 0 ? a : b);
        var smaller = new BigNumber(order > 0 ? b : a);
        // The shift is never negative, because CompareMagnitudes ranks by exponent first.
        Scale(smaller, larger.exponent - smaller.exponent);
        int length = Math.Max(larger.dataLength, smaller.dataLength);
        // Equal lengths let the borrow loop start at the same last byte in both numbers.
        Pad(larger, length);
        Pad(smaller, length);
        int borrow = 0;
        for (int i = larger.UsedBytes - 1; i >= 0; i--)
        {
            // For 100 - 1 the aligned bytes are 10 00 and 00 10: the low byte gives -10, stored as
            // 90 with a borrow, and the high byte gives 9, so 09 90 normalises to 99. No borrow is
            // left at the end, since the larger magnitude is on top.
            int v = larger.mantissa[i] - smaller.mantissa[i] - borrow;
            borrow = v < 0 ? 1 : 0;
            larger.mantissa[i] = (byte)(v + 100 * borrow);
        }
        larger.signum = (sbyte)(order > 0 ? sign : -sign);
        Normalize(larger);
        Copy(larger, result);
    }
}
