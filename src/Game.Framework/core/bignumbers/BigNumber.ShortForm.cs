using System.Globalization;
using System.Text;
using kolra.util;

namespace kolra.bignumbers;

// The short form of large values: a few leading digits and a magnitude suffix (1.23M, 10.00aa).
public sealed partial class BigNumber
{
    public override string ToString()
    {
        return ToShortString(3, 2);
    }

    public string ToShortString(int leadDigits, int decimals)
    {
        return ShortForm(ToFixedString(), leadDigits, decimals);
    }

    /// <summary>
    /// Writes a plain decimal text with at most <paramref name="leadDigits"/> leading digits (at least one full
    /// group of up to three), <paramref name="decimals"/> cut fraction digits and the suffix of the groups taken
    /// off. A minus sign is kept in front and does not count as a digit.
    /// </summary>
    public static string ShortForm(string text, int leadDigits, int decimals)
    {
        if (leadDigits < 3)
        {
            return text;
        }
        if (text.StartsWith(kMinusSign))
        {
            return kMinusSign + ShortForm(text[1..], leadDigits, decimals);
        }

        int groupsFromExponent = 0;
        string body = text;
        int markerAt = text.IndexOf(kWriterExponentMarker, StringComparison.Ordinal);
        if (markerAt >= 0)
        {
            int magnitude = int.Parse(text[(markerAt + 2)..], NumberStyles.None, CultureInfo.InvariantCulture);
            groupsFromExponent = text[markerAt + 1] == kPlusSign ? magnitude : -magnitude;
            body = text[..markerAt];
        }

        int pointAt = body.IndexOf(kDecimalPoint);
        int integerLength = pointAt >= 0 ? pointAt : body.Length;
        int groups = integerLength / 3;
        int lead = integerLength - 3 * groups;
        while (groups > 0 && lead + 3 <= leadDigits)
        {
            groups--;
            lead += 3;
        }

        var result = new StringBuilder();
        for (int i = 0; i < lead; i++)
        {
            if (i > 0 && (lead - i) % 3 == 0)
            {
                result.Append(kGroupSeparator);
            }
            result.Append(body[i]);
        }
        if (decimals > 0)
        {
            string following = pointAt >= 0 ? body.Remove(pointAt, 1)[lead..] : body[lead..];
            int shown = Math.Min(decimals, following.Length);
            result.Append(kDecimalPoint).Append(following, 0, shown).Append(kZeroDigit, decimals - shown);
        }

        int index = groupsFromExponent + groups;
        var table = Suffixes;
        if (index >= table.Names.Count)
        {
            table = Grown(table);
        }
        return result.Append(table.Names[index]).ToString();
    }

    /// <summary>Reads a short-form text back: 1.5K gives 1500, 2M gives 2000000; an unknown suffix gives zero.</summary>
    public static BigNumber ParseShortForm(string text)
    {
        int lastDigit = text.Length - 1;
        while (lastDigit > 0 && !char.IsAsciiDigit(text[lastDigit]))
        {
            lastDigit--;
        }
        if (lastDigit < 0 || lastDigit == text.Length - 1)
        {
            return FromString(text);
        }

        string suffix = text[(lastDigit + 1)..];
        if (suffix.Length == 1)
        {
            suffix = suffix.ToUpperInvariant();
        }
        int index = SuffixIndex(suffix);
        if (index < 0)
        {
            return new BigNumber();
        }

        string number = text[..(lastDigit + 1)].Replace(kGroupSeparator.ToString(), "");
        int zeros = 3 * index;
        int pointAt = number.IndexOf(kDecimalPoint);
        if (pointAt >= 1)
        {
            int fractionDigits = number.Length - pointAt - 1;
            number = number.Remove(pointAt, 1);
            number = zeros >= fractionDigits
                ? number + new string(kZeroDigit, zeros - fractionDigits)
                : number.Insert(number.Length - (fractionDigits - zeros), kDecimalPoint.ToString());
        }
        else
        {
            number += new string(kZeroDigit, zeros);
        }
        return FromString(number);
    }

    // A suffix one letter longer than the latest generation is accepted as ShortForm would have written it.
    private static int SuffixIndex(string suffix)
    {
        var table = Suffixes;
        int index = table.Names.IndexOf(suffix);
        if (index < 0 && suffix.Length == table.LetterLength + 1 && suffix.All(suffixLetters.Contains))
        {
            index = Grown(table).Names.IndexOf(suffix);
        }
        return index;
    }

    // The fixed suffixes and the first generation of letter suffixes, made on first use.
    private static SuffixTable Suffixes => Volatile.Read(ref suffixTable) ?? Publish(null, kFirstSuffixLength);

    // The table with one more generation of letter suffixes than `seen` (or a longer one another thread made).
    private static SuffixTable Grown(SuffixTable seen) => Publish(seen, seen.LetterLength + 1);

    // Appends every string of `length` suffix letters, the first letter varying slowest, unless the table has changed
    // since `seen` was read (then the newer table serves).
    private static SuffixTable Publish(SuffixTable? seen, int length)
    {
        lock (suffixGate)
        {
            if (suffixTable != seen)
            {
                return suffixTable!;
            }
            var table = new SuffixTable([.. seen?.Names ?? [.. fixedSuffixes], .. NumberFormatter.LetterSuffixes(length)], length);
            Volatile.Write(ref suffixTable, table);
            return table;
        }
    }
}
