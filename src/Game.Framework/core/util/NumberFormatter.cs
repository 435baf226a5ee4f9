using System.Globalization;
using System.Text;
using Engine;

namespace kolra.util;

/// <summary>
/// Short display texts of numbers: a suffix for every group of three digits cut off (K, M, B, T, then generated letter
/// pairs aa, ab, …), thousands grouping of what is shown, and an optional number of decimals taken from the first
/// cut-off digits (truncated). Negative numbers are formatted by magnitude with the minus sign in front.
/// Numbers are written with the invariant culture, so the decimal mark is always '.'. The generated suffixes belong to the
/// current world (with no world current they are generated for each call). Main thread only.
/// </summary>
public static class NumberFormatter
{
    private const string kBaseText = "";
    private const string kDecimalMark = ".";
    private const char kExponentMark = 'E';
    private const string kThousandsSeparator = ",";
    private const string kNumberFormat = "0.##########";
    private const string kSuffixLetters = "abcdefghijklmnopqrstuvwxyz";
    private const char kMinus = '-';

    private const int kExtendedSuffixLength = 2;

    /// <summary>The number of suffixes, the generated ones included once they exist.</summary>
    public static int SuffixCount => Current.list.Count;

    private static Suffixes Current => World.CurrentStateOrNew<Suffixes>();

    public static string FormatInt(int value, int digits) => Abbreviate(value.ToString(CultureInfo.InvariantCulture), digits, 0);

    /// <summary>Decimals apply only to magnitudes of 1000 and more.</summary>
    public static string FormatShort(double value, int digits, int decimals) =>
        Abbreviate(Format(value), digits, Math.Abs(value) >= 1000 ? decimals : 0);

    /// <summary>Decimals apply only to magnitudes above 999.</summary>
    public static string FormatLong(long value, int digits, int decimals) =>
        Abbreviate(Format(value), digits, value > 999 || value < -999 ? decimals : 0);

    /// <summary>Decimals apply only to magnitudes of 1000 and more.</summary>
    public static string FormatFloat(float value, int digits, int decimals) =>
        Abbreviate(Format(value), digits, Math.Abs(value) >= 1000 ? decimals : 0);

    /// <summary>
    /// Abbreviates a number text: at most <paramref name="digits"/> integer characters stay, in whole groups of three
    /// beyond the remainder, and each cut-off group adds one to the suffix index (as does a positive exponent). Texts are
    /// left unchanged for <paramref name="digits"/> below 3. Past the last suffix the last one is repeated.
    /// </summary>
    public static string Abbreviate(string text, int digits, int decimals)
    {
        if (digits < 3)
        {
            return text;
        }
        if (text.Length > 1 && text[0] == kMinus)
        {
            return kMinus + AbbreviateMagnitude(text[1..], digits, decimals);
        }
        return AbbreviateMagnitude(text, digits, decimals);
    }

    /// <summary>Appends, once per run, every suffix of <paramref name="count"/> letters, the first letter varying slowest.</summary>
    public static void ExtendSuffixes(int count) => Current.Extend(count);

    /// <summary>Every suffix of <paramref name="length"/> letters a to z, the first letter varying slowest.</summary>
    internal static IEnumerable<string> LetterSuffixes(int length) =>
        length <= 0 ? [kBaseText] : LetterSuffixes(length - 1).SelectMany(static prefix => kSuffixLetters.Select(letter => prefix + letter));

    /// <summary>Whether the value's invariant text parses as a number (sign, spaces, separators, exponent, currency, parentheses).</summary>
    public static bool IsNumeric(object? value) =>
        value is not null
        && double.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Any, NumberFormatInfo.InvariantInfo, out _);

    /// <summary>r1 × 10⁸ + (r2 mod 10⁸), with r1 and r2 drawn from 0 to 2147483646 by the game's random source.</summary>
    public static double RandomLargeNumber()
    {
        double high = GameRandom.Range(0, int.MaxValue);
        double low = GameRandom.Range(0, int.MaxValue) % 100_000_000;
        return high * 100_000_000 + low;
    }

    private static string Format<T>(T value) where T : IFormattable => value.ToString(kNumberFormat, CultureInfo.InvariantCulture);

    private static string AbbreviateMagnitude(string text, int digits, int decimals)
    {
        var hasPoint = text.Contains(kDecimalMark, StringComparison.Ordinal);
        var (exponent, end) = ReadExponent(text);
        var intLen = hasPoint ? text.IndexOf(kDecimalMark, StringComparison.Ordinal) : end;
        var groups = intLen / 3;
        var shown = intLen - 3 * groups;
        while (groups > 0 && shown + 3 <= digits)
        {
            groups--;
            shown += 3;
        }
        var head = new StringBuilder(GroupThousands(text[..shown]));
        if (decimals > 0)
        {
            // Once groups are cut off, the decimals are the digits that follow, read across the number's own decimal
            // mark (1234.5 with four decimals is 1.2345K, never 1.234.K).
            var acrossPoint = groups > 0 && hasPoint;
            var source = acrossPoint ? text.Remove(intLen, kDecimalMark.Length) : text;
            var sourceEnd = acrossPoint ? end - kDecimalMark.Length : end;
            AppendDecimals(head, source, shown, sourceEnd, decimals, skipPoint: groups == 0 && hasPoint);
        }
        return head.Append(SuffixAt(exponent + groups)).ToString();
    }

    private static (int Exponent, int End) ReadExponent(string text)
    {
        var at = text.IndexOf(kExponentMark);
        if (at < 0)
        {
            return (0, text.Length);
        }
        var sign = at + 1 < text.Length && text[at + 1] == '+' ? 1 : -1;
        var digits = at + 2 < text.Length ? text[(at + 2)..] : "";
        _ = int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var magnitude);
        return (sign * magnitude, at);
    }

    private static string GroupThousands(string head)
    {
        var grouped = new StringBuilder(head);
        for (var at = head.Length - 3; at > 0; at -= 3)
        {
            grouped.Insert(at, kThousandsSeparator);
        }
        return grouped.ToString();
    }

    private static void AppendDecimals(StringBuilder head, string text, int shown, int end, int decimals, bool skipPoint)
    {
        var skip = skipPoint ? 1 : 0;
        var available = Math.Min(decimals, end - skip - shown);
        head.Append(kDecimalMark);
        if (available < 1)
        {
            head.Append(kBaseText.PadRight(decimals, '0'));
            return;
        }
        head.Append(text, shown + skip, available);
        if (decimals - available > 0)
        {
            head.Append(kBaseText.PadRight(decimals - available, '0'));
        }
    }

    private static string SuffixAt(int index)
    {
        var suffixes = Current;
        if (!suffixes.extended && index >= suffixes.list.Count)
        {
            suffixes.Extend(kExtendedSuffixLength);
        }
        return suffixes.list[Math.Clamp(index, 0, suffixes.list.Count - 1)];
    }

    /// <summary>One world's suffixes: the fixed ones, then the generated letter pairs once they are asked for.</summary>
    private sealed class Suffixes
    {
        public readonly List<string> list = [kBaseText, "K", "M", "B", "T"];
        public bool extended;

        public void Extend(int count)
        {
            if (extended)
            {
                return;
            }
            list.AddRange(LetterSuffixes(count));
            extended = true;
        }
    }
}
