namespace kolra.bignumbers;

// Digit-level operations on the packed base-100 buffer. Internally the digit past an odd dataLength (the units
// digit of the last used byte) is always kept 0, and bytes past the used ones carry no meaning.
public sealed partial class BigNumber
{
    /// <summary>Replaces the buffer by a larger one holding the old bytes at the same positions.</summary>
    internal static void Expand(BigNumber x, int capacity)
    {
        if (capacity <= x.mantissa.Length)
        {
            throw new BigNumberException(kExpandMessage);
        }
        var grown = new byte[capacity];
        Array.Copy(x.mantissa, grown, x.mantissa.Length);
        x.mantissa = grown;
    }

    /// <summary>Extends the digits with trailing zeros to exactly <paramref name="length"/> digits.</summary>
    internal static void Pad(BigNumber x, int length)
    {
        int n = x.dataLength;
        if (n >= length)
        {
            return;
        }
        int needed = (length + 1) / 2;
        EnsureCapacity(x, needed);
        int used = (n + 1) / 2;
        if (n % 2 == 1)
        {
            x.mantissa[used - 1] = TensOnly(x.mantissa[used - 1]);
        }
        Array.Clear(x.mantissa, used, needed - used);
        x.dataLength = length;
    }

    /// <summary>Inserts <paramref name="count"/> leading zero digits, raising exponent and digit count alike.</summary>
    internal static void Scale(BigNumber x, int count)
    {
        if (count <= 0)
        {
            return;
        }
        int n = x.dataLength;
        EnsureCapacity(x, (count + n + 1) / 2);
        if (count % 2 == 1)
        {
            ShiftRightOneDigit(x.mantissa, n);
            n++;
        }
        int byteShift = count / 2;
        if (byteShift > 0)
        {
            var moved = new byte[x.mantissa.Length];
            Array.Copy(x.mantissa, 0, moved, byteShift, (n + 1) / 2);
            x.mantissa = moved;
        }
        x.dataLength += count;
        x.exponent += count;
    }

    /// <summary>Removes leading and trailing zero digits; a value without a non-zero digit becomes canonical zero.</summary>
    internal static void Normalize(BigNumber x)
    {
        if (x.signum == 0)
        {
            SetZero(x);
            return;
        }
        byte[] m = x.mantissa;
        int n = x.dataLength;
        int used = (n + 1) / 2;
        if (n % 2 == 1)
        {
            m[used - 1] = TensOnly(m[used - 1]);
        }

        int zeroBytes = 0;
        while (zeroBytes < used && m[zeroBytes] == 0)
        {
            zeroBytes++;
        }
        if (zeroBytes == used)
        {
            SetZero(x);
            return;
        }
        if (zeroBytes > 0)
        {
            Array.Copy(m, zeroBytes, m, 0, used - zeroBytes);
            n -= 2 * zeroBytes;
            x.exponent -= 2 * zeroBytes;
            used -= zeroBytes;
        }
        if (m[0] < 10)
        {
            ShiftLeftOneDigit(m, used);
            n--;
            x.exponent--;
        }

        while (true)
        {
            used = (n + 1) / 2;
            byte last = m[used - 1];
            if (last == 0)
            {
                n = 2 * (used - 1);
                continue;
            }
            if (n % 2 == 0 && last % 10 == 0)
            {
                n--;
            }
            break;
        }
        x.dataLength = n;
    }

    /// <summary>Tens and units digit of a base-100 digit.</summary>
    internal static (int Tens, int Units) SplitDigits(int v)
    {
        return (tensTable[v % 100], unitsTable[v % 10]);
    }

    /// <summary>High and low base-100 digit of a value below 10000.</summary>
    internal static (byte High, byte Low) SplitPair(int v)
    {
        return (quotient100Table[v], remainder100Table[v]);
    }

    private static void EnsureCapacity(BigNumber x, int bytes)
    {
        if (x.mantissa.Length < bytes)
        {
            Expand(x, bytes + kCapacitySlack);
        }
    }

    private static byte TensOnly(byte v)
    {
        return (byte)(10 * tensTable[v]);
    }

    // n digits become n + 1 with a leading zero; the buffer must hold (n + 2) / 2 bytes.
    private static void ShiftRightOneDigit(byte[] m, int n)
    {
        int oldUsed = (n + 1) / 2;
        for (int i = (n + 2) / 2 - 1; i >= 0; i--)
        {
            int current = i < oldUsed ? m[i] : 0;
            int previous = i > 0 ? m[i - 1] : 0;
            m[i] = (byte)(10 * unitsTable[previous % 10] + tensTable[current]);
        }
    }

    // Drops the leading digit of the first byteCount bytes; the freed last digit becomes 0.
    private static void ShiftLeftOneDigit(byte[] m, int byteCount)
    {
        for (int i = 0; i < byteCount - 1; i++)
        {
            m[i] = (byte)(10 * unitsTable[m[i] % 10] + tensTable[m[i + 1]]);
        }
        m[byteCount - 1] = (byte)(10 * unitsTable[m[byteCount - 1] % 10]);
    }
}
