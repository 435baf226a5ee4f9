/*
 * Settles zeros and signs first, then leaves sums and differences to two helpers that see only
 * magnitudes, and products to one of two multipliers chosen by length. Mantissas hold two decimal
 * digits per byte, most significant first. The digit loops work on copies or a new buffer and fill
 * the result last, which is why it may share an operand. They end in Normalize because their
 * leading byte can be zero.
 */
namespace kolra;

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
    /// Takes the result first, the reverse of Negate; swapped arguments still compile and overwrite
    /// the operand.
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
        // The magnitude helpers need non-zero operands, so zeros are answered here by a copy.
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
            // Opposite signs: the sign of a holds if |a| is larger and is flipped otherwise, so -5
            // + 3 gives -(5 - 3) = -2.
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
            // Taking away a number of opposite sign lengthens a: 5 - (-3) = +(5 + 3) = 8.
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

    /// <summary>Exact product; operands of 95 digits or more each go through the fast transform product.</summary>
    public static void Multiply(BigNumber a, BigNumber b, BigNumber result)
    {
        if (a.signum == 0 || b.signum == 0)
        {
            SetZero(result);
        }
        else if (a.dataLength >= kFastMultiplyDigits && b.dataLength >= kFastMultiplyDigits)
        {
            // Both operands must be long, because the transform pads the shorter one to the size
            // of the longer.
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

    /// <summary>Base-100 long multiplication of two non-zero numbers.</summary>
    internal static void SchoolbookMultiply(BigNumber a, BigNumber b, BigNumber result)
    {
        int bytesA = a.UsedBytes;
        int bytesB = b.UsedBytes;
        var product = new byte[bytesA + bytesB + kCapacitySlack];
        // Each row adds one byte of a times all of b, shifted by its position, starting from the
        // least significant byte.
        for (int i = bytesA - 1; i >= 0; i--)
        {
            int digit = a.mantissa[i];
            if (digit == 0)
            {
                continue;
            }
            int carry = 0;
            for (int k = bytesB - 1; k >= 0; k--)
            {
                // At most 99 + 99 × 99 + 99 = 9999, inside the tables.
                int t = product[i + k + 1] + digit * b.mantissa[k] + carry;
                product[i + k + 1] = remainder100Table[t];
                carry = quotient100Table[t];
            }
            // Rows move left, so no earlier row has written this byte and the carry can be
            // assigned instead of added.
            product[i] = (byte)carry;
        }
        result.mantissa = product;
        // Each field is computed from the same field of the operands, so overwriting them one by
        // one stays right even when result is a, b or both.
        result.signum = (sbyte)(a.signum * b.signum);
        result.exponent = a.exponent + b.exponent;
        result.dataLength = a.dataLength + b.dataLength;
        Normalize(result);
    }

    // result = sign × (|a| + |b|) for non-zero a and b.
    private static void AddMagnitudes(BigNumber a, BigNumber b, sbyte sign, BigNumber result)
    {
        var x = new BigNumber(a);
        var y = new BigNumber(b);
        // Two digits above the larger exponent leave a zero byte in front of both numbers for the
        // last carry. For 99 + 1 the bytes are 00 99 and 00 01, and the sum is 01 00.
        int top = Math.Max(a.exponent, b.exponent) + 2;
        Scale(x, top - a.exponent);
        Scale(y, top - b.exponent);
        var (longer, shorter) = x.dataLength >= y.dataLength ? (x, y) : (y, x);
        int carry = 0;
        // Bytes of the longer number past the shorter one's end have nothing added to them, so the
        // loop starts at the shorter end.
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
        // The smaller magnitude is always taken from the larger, so no borrow is left over after
        // the first byte.
        int order = CompareMagnitudes(a, b);
        if (order == 0)
        {
            SetZero(result);
            return;
        }
        var larger = new BigNumber(order > 0 ? a : b);
        var smaller = new BigNumber(order > 0 ? b : a);
        Scale(smaller, larger.exponent - smaller.exponent);
        int length = Math.Max(larger.dataLength, smaller.dataLength);
        // Equal lengths let the loop borrow through digits that only one number has. For 100 - 1
        // the bytes 10 00 minus 00 10 give 09 90, which is 99 at the exponent of 100.
        Pad(larger, length);
        Pad(smaller, length);
        int borrow = 0;
        for (int i = larger.UsedBytes - 1; i >= 0; i--)
        {
            int v = larger.mantissa[i] - smaller.mantissa[i] - borrow;
            borrow = v < 0 ? 1 : 0;
            larger.mantissa[i] = (byte)(v + 100 * borrow);
        }
        // A swap of the operands turns the sign round: 3 - 5 is computed as 5 - 3 and becomes -2.
        larger.signum = (sbyte)(order > 0 ? sign : -sign);
        Normalize(larger);
        Copy(larger, result);
    }
}
