/*
 * Converts between JSON text and loosely typed object trees. Reading hands the text to a new
 * JsonTextReader and turns its FormatException into a logged null. Writing recurses: Write picks a
 * form by runtime type, and the map and list writers call it again for each child, with everything
 * appended to one shared StringBuilder. No state is kept between calls, and a value to be written
 * must be a finite tree, since the recursion ends only at its leaves.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine;

namespace kolra.data.json;

/// <summary>
/// Untyped JSON: text to trees of maps (text keys), lists and plain values, and back. Numbers without a decimal
/// point read as 64-bit integers, others as doubles (invariant culture; 0 when the text is no number).
/// </summary>
public static class JsonHelper
{
    /// <summary>The characters that end a bare word (a number, true, false or null).</summary>
    public const string WORD_BREAK = "{}[],:\"";

    /// <summary>
    /// The Z is a quoted literal and converts nothing, so a date must already be in UTC when this
    /// format is applied.
    /// </summary>
    private const string kDateFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    /// <summary>The value tree of <paramref name="json"/>; null for absent text, and null (logged) for malformed text.</summary>
    public static object? Deserialize(string? json)
    {
        // Only null leaves quietly here; empty text goes on to the reader, fails there, and is
        // logged as malformed.
        if (json is null)
        {
            return null;
        }
        try
        {
            // Reads one value from the start of the text and does not look at what follows it.
            return new JsonTextReader(json).ReadValue();
        }
        catch (FormatException ex)
        {
            Log.Warning($"JSON text not read: {ex.Message}");
            return null;
        }
    }

    public static string Serialize(object? obj, bool pretty = false, string indentText = "  ")
    {
        var builder = new StringBuilder();
        // Depth starts at 0 and counts nesting levels; it matters only for indentation in pretty
        // output.
        Write(builder, obj, pretty, indentText, 0);
        return builder.ToString();
    }

    private static void Write(StringBuilder builder, object? value, bool pretty, string indent, int depth)
    {
        // The order of cases matters: a string is also a sequence of characters and a map also a
        // sequence of entries, so both must be matched before IEnumerable or they would be written
        // as lists.
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case string text:
                WriteString(builder, text);
                break;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            case DateTime date:
                // Stored as plain text, so reading it back gives a string, not a DateTime.
                WriteString(builder, date.ToUniversalTime().ToString(kDateFormat, CultureInfo.InvariantCulture));
                break;
            case char character:
                WriteString(builder, character.ToString());
                break;
            case IDictionary map:
                WriteMap(builder, map, pretty, indent, depth);
                break;
            case IEnumerable list:
                WriteList(builder, list, pretty, indent, depth);
                break;
            case IFormattable number when value.GetType().IsNumericType():
                // The invariant culture keeps the decimal point a dot, which the reader looks for.
                // A whole double such as 2.0 is written as 2 and therefore reads back as a 64-bit
                // integer.
                builder.Append(number.ToString(value is float or double ? "R" : null, CultureInfo.InvariantCulture));
                break;
            default:
                // Other objects are written as their ToString text, not member by member.
                WriteString(builder, value.ToString() ?? "");
                break;
        }
    }

    private static void WriteMap(StringBuilder builder, IDictionary map, bool pretty, string indent, int depth)
    {
        builder.Append('{');
        var first = true;
        // Enumerating through the non-generic IDictionary yields DictionaryEntry items, whatever
        // the map's own key and value types.
        foreach (DictionaryEntry entry in map)
        {
            builder.Append(first ? "" : ",");
            first = false;
            NewLine(builder, pretty, indent, depth + 1);
            // Keys become text, so an integer key 5 is written as "5" and reads back as a string.
            WriteString(builder, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            builder.Append(pretty ? ": " : ":");
            Write(builder, entry.Value, pretty, indent, depth + 1);
        }
        // An empty map stays {} even in pretty output; otherwise the closing brace goes on its own
        // line at the parent's depth.
        if (!first)
        {
            NewLine(builder, pretty, indent, depth);
        }
        builder.Append('}');
    }

    private static void WriteList(StringBuilder builder, IEnumerable list, bool pretty, string indent, int depth)
    {
        builder.Append('[');
        var first = true;
        // The comma goes before each item but the first, so none trails and the sequence is walked
        // just once, without needing its count.
        foreach (var item in list)
        {
            builder.Append(first ? "" : ",");
            first = false;
            NewLine(builder, pretty, indent, depth + 1);
            Write(builder, item, pretty, indent, depth + 1);
        }
        if (!first)
        {
            NewLine(builder, pretty, indent, depth);
        }
        builder.Append(']');
    }

    private static void NewLine(StringBuilder builder, bool pretty, string indent, int depth)
    {
        if (!pretty)
        {
            return;
        }
        builder.Append('\n');
        // At depth 2 with the default indent this adds four spaces.
        for (var i = 0; i < depth; i++)
        {
            builder.Append(indent);
        }
    }

    private static void WriteString(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    if (c < ' ')
                    {
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        builder.Append(c);
                    }
                    break;
            }
        }
        builder.Append('"');
    }
}
