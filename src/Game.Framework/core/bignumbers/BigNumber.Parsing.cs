using System.Globalization;

namespace kolra.bignumbers;

// Construction from text and machine numbers.
public sealed partial class BigNumber
{
    private const char kZeroDigit = '0';
    private const char kDecimalPoint = '.';
    private const char kGroupSeparator = ',';
    private const char kPlusSign = '+';
    private const char kMinusSign = '-';
    private const char kParserExponentMarker = 'e';
    private const string kHexPrefix = "0x";
    private const string kBinaryPrefix = "%";

    public static BigNumber FromLong(long v)
    {
        var x = new BigNumber();
        SetLong(x, v);
        return x;
    }

    public static BigNumber FromFloat(float v)
    {
        return FromString(v.ToString(CultureInfo.InvariantCulture));
    }

    public static BigNumber FromDouble(double v)
    {
        var x = new BigNumber();
        SetDouble(x, v);
        return x;
    }

    public static BigNumber FromString(string text)
    {
        var x = new BigNumber();
        SetString(x, text);
        return x;
    }

    /// <summary>Sets x from the shortest round-trip text of v; infinities and not-a-number give zero.</summary>
    public static void SetDouble(BigNumber x, double v)
    {
        SetString(x, v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Parses decimal text with an optional sign, decimal point (the group separator counts as one too) and
    /// exponent; "0x" selects hexadecimal and "%" binary digits. Malformed digits give zero; a malformed
    /// exponent raises the integer parser's error.
    /// </summary>
    public static void SetString(BigNumber x, string text)
    {
        SetZero(x);
        string s = text.Trim().ToLowerInvariant();

        int prefixAt = s.IndexOf(kHexPrefix, StringComparison.Ordinal);
        if (prefixAt >= 0)
        {
            SetHex(x, s[(prefixAt + kHexPrefix.Length)..]);
            return;
        }
        prefixAt = s.IndexOf(kBinaryPrefix, StringComparison.Ordinal);
        if (prefixAt >= 0)
        {
            SetBinary(x, s[(prefixAt + kBinaryPrefix.Length)..]);
            return;
        }

        int exponentValue = 0;
        int markerAt = s.IndexOf(kParserExponentMarker);
        if (markerAt >= 1)
        {
            exponentValue = int.Parse(s[(markerAt + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture);
            s = s[..markerAt];
        }

        sbyte sign = 1;
        if (s.Contains(kPlusSign))
        {
            s = s.Replace(kPlusSign.ToString(), "");
        }
        else if (s.Contains(kMinusSign))
        {
            s = s.Replace(kMinusSign.ToString(), "");
            sign = -1;
        }

        s = s.Replace(kGroupSeparator, kDecimalPoint);
        if (!s.Contains(kDecimalPoint))
        {
            s += kDecimalPoint;
        }
        int pointAt = s.IndexOf(kDecimalPoint);
        if (pointAt >= 1)
        {
            s = s.Replace(kDecimalPoint.ToString(), "");
            exponentValue = unchecked(exponentValue + pointAt);
        }

        int digitCount = s.Length;
        if (digitCount == 0 || !s.All(char.IsAsciiDigit))
        {
            return;
        }
        if (digitCount % 2 == 1)
        {
            s += kZeroDigit;
        }
        var packed = new byte[s.Length / 2 + kParserSlack];
        bool anyDigit = false;
        for (int i = 0; i < s.Length / 2; i++)
        {
            packed[i] = (byte)(10 * (s[2 * i] - kZeroDigit) + (s[2 * i + 1] - kZeroDigit));
            anyDigit |= packed[i] != 0;
        }
        if (!anyDigit)
        {
            return;
        }
        x.mantissa = packed;
        x.dataLength = digitCount;
        x.exponent = exponentValue;
        x.signum = sign;
        Normalize(x);
    }

    /// <summary>Parses hexadecimal digits (lower case, no sign). An invalid digit throws and leaves x unchanged.</summary>
    public static void SetHex(BigNumber x, string digits)
    {
        SetPositional(x, digits, 16);
    }

    /// <summary>Parses binary digits; any hexadecimal digit is accepted and weighted by the power of 2 of its place.</summary>
    public static void SetBinary(BigNumber x, string digits)
    {
        SetPositional(x, digits, 2);
    }

    /// <summary>Parses text of this type's own writers (decimal point, minus sign) to a double.</summary>
    public static double ParseDouble(string text)
    {
        return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static void SetPositional(BigNumber x, string digits, int radix)
    {
        var sum = new BigNumber();
        var weight = FromLong(1);
        var radixNumber = FromLong(radix);
        for (int i = digits.Length - 1; i >= 0; i--)
        {
            if (!hexDigits.TryGetValue(digits[i], out int value))
            {
                throw new BigNumberException(kInvalidDigitMessage);
            }
            sum = Add(sum, Multiply(weight, value));
            weight = Multiply(weight, radixNumber);
        }
        Copy(sum, x);
    }
}
