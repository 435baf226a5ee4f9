/*
 * Turns a number into text from its packed digits, reading the value as 0.d1d2d3… × 10^exponent,
 * so a positive exponent is the count of digits before the decimal point. The integer, positional
 * and scientific writers share AppendDigits for the stored digits and add by themselves the zeros
 * that the digit buffer does not hold. The conversions to float and double go through the
 * positional text and parse it back. The number being written is never changed.
 */
using System.Globalization;
using System.Text;

namespace kolra.bignumbers;

// Output as integer, plain positional and scientific text, and conversion to machine numbers.
public sealed partial class BigNumber
{
    private const string kWriterExponentMarker = "E";
    private const string kWriterPositiveExponent = "E+";
    private const string kZeroScientificText = "0E+0";
    private const string kZeroExponentTail = "E+0";

    /// <summary>The integer part, truncated toward zero; any value below 1 in magnitude gives "0".</summary>
    public static string IntegerString(BigNumber x)
    {
        // An exponent of 0 or less leaves no integer digits; returning here also keeps -0.5 from
        // becoming "-0".
        if (x.signum == 0 || x.exponent <= 0)
        {
            return kZeroDigit.ToString();
        }
        var text = new StringBuilder(x.exponent + 1);
        if (x.signum < 0)
        {
            text.Append(kMinusSign);
        }
        // Digits 12345 with exponent 3 give "123"; digits 12 with exponent 4 give "12" here and
        // two zeros from the next step.
        AppendDigits(text, x, Math.Min(x.dataLength, x.exponent));
        text.Append(kZeroDigit, Math.Max(0, x.exponent - x.dataLength));
        return text.ToString();
    }

    /// <summary>All digits in positional notation: 0.05, 123, 1.5, 1000; zero is "0.0".</summary>
    public static string FixedString(BigNumber x)
    {
        if (x.signum == 0)
        {
            return "0.0";
        }
        var digits = new StringBuilder(x.dataLength + Math.Abs(x.exponent) + 2);
        int pointAt;
        if (x.exponent < 1)
        {
            // One zero stands before the point and -exponent zeros after it: digit 5 with exponent
            // -1 becomes "005", then "0.05".
            digits.Append(kZeroDigit, 1 - x.exponent);
            AppendDigits(digits, x, x.dataLength);
            pointAt = 1;
        }
        else
        {
            AppendDigits(digits, x, x.dataLength);
            digits.Append(kZeroDigit, Math.Max(0, x.exponent - x.dataLength));
            pointAt = x.exponent;
        }
        // When the digits end at the units place, pointAt equals the length and no point is
        // written. The sign must come after this step, since pointAt counts digits only.
        if (pointAt < digits.Length)
        {
            digits.Insert(pointAt, kDecimalPoint);
        }
        if (x.signum < 0)
        {
            digits.Insert(0, kMinusSign);
        }
        return digits.ToString();
    }

    /// <summary>
    /// Scientific notation d.ddd, then "E+" or "E" and the exponent. A negative <paramref name="places"/> writes
    /// every digit; otherwise the value is rounded to places + 1 digits and written with exactly that many.
    /// </summary>
    public static string ExponentString(BigNumber x, int places)
    {
        var t = places < 0 ? x : Round(x, places);
        if (t.signum == 0)
        {
            if (places < 0)
            {
                return kZeroScientificText;
            }
            var zero = new StringBuilder().Append(kZeroDigit);
            if (places > 0)
            {
                zero.Append(kDecimalPoint).Append(kZeroDigit, places);
            }
            return zero.Append(kZeroExponentTail).ToString();
        }
        var text = new StringBuilder();
        if (t.signum < 0)
        {
            text.Append(kMinusSign);
        }
        int count = places < 0 ? t.dataLength : places + 1;
        int digitsStart = text.Length;
        AppendDigits(text, t, Math.Min(count, t.dataLength));
        // Rounding can leave fewer stored digits than requested, so zeros fill the rest: 1.5 with
        // places 3 gives "1.500E+0".
        text.Append(kZeroDigit, Math.Max(0, count - t.dataLength));
        if (count > 1)
        {
            text.Insert(digitsStart + 1, kDecimalPoint);
        }
        // Scientific form has one digit before the point where the stored form has none, hence one
        // less. A negative power brings its own minus sign, so only the bare marker precedes it:
        // 0.05 gives "5E-2".
        int power = t.exponent - 1;
        text.Append(power < 0 ? kWriterExponentMarker : kWriterPositiveExponent);
        text.Append(power.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    public string ToIntegerString()
    {
        return IntegerString(this);
    }

    public string ToFixedString()
    {
        return FixedString(this);
    }

    public string ToExponentString()
    {
        return ExponentString(this, -1);
    }

    public float ToFloat()
    {
        return float.Parse(ToFixedString(), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public double ToDouble()
    {
        return ParseDouble(ToFixedString());
    }

    /// <summary>
    /// Each byte holds two digits, tens first: 47 yields '4' at an even index and '7' at the next.
    /// The count must not exceed dataLength, because bytes past the used ones carry no meaning.
    /// </summary>
    private static void AppendDigits(StringBuilder text, BigNumber x, int count)
    {
        for (int i = 0; i < count; i++)
        {
            byte pair = x.mantissa[i / 2];
            text.Append((char)(kZeroDigit + (i % 2 == 0 ? tensTable[pair] : unitsTable[pair % 10])));
        }
    }
}
