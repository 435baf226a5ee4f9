/*
 * Parses by recursive descent over one string with a single cursor. ReadValue chooses a method by
 * the first character, and the map and list readers call it again for their contents. Each method
 * starts with the cursor on its first character and leaves it just past what it consumed, which is
 * what lets them chain. The cursor is not reset, so a fresh instance is needed to read a text from
 * its start.
 */
using System.Globalization;
using System.Text;

namespace kolra.data.json;

/// <summary>Reads one JSON value from text into maps, lists and plain values; malformed text fails with a <see cref="FormatException"/>.</summary>
internal sealed class JsonTextReader(string json)
{
    /// <summary>
    /// Index of the next unread character; it may equal the length of the text, so it is checked
    /// before each indexing that could run past the end.
    /// </summary>
    private int _position;

    public object? ReadValue()
    {
        SkipWhiteSpace();
        if (_position >= json.Length)
        {
            throw Malformed();
        }
        switch (json[_position])
        {
            case '{':
                return ReadMap();
            case '[':
                return ReadList();
            case '"':
                return ReadString();
            default:
                // Stray closing brackets, colons and commas also land here, and fail there as an
                // empty word.
                return ReadWord();
        }
    }

    private Dictionary<string, object?> ReadMap()
    {
        var map = new Dictionary<string, object?>();
        _position++;
        while (NextItem('}'))
        {
            // NextItem returned true, so the cursor is in range and on neither white space nor a
            // comma.
            if (json[_position] != '"')
            {
                throw Malformed();
            }
            var key = ReadString();
            SkipWhiteSpace();
            if (_position >= json.Length || json[_position] != ':')
            {
                throw Malformed();
            }
            _position++;
            // A repeated key overwrites the earlier value: {"a":1,"a":2} gives a map with a = 2.
            map[key] = ReadValue();
        }
        return map;
    }

    private List<object?> ReadList()
    {
        var list = new List<object?>();
        _position++;
        while (NextItem(']'))
        {
            // ReadValue either consumes at least one character or throws, so this loop cannot
            // stall.
            list.Add(ReadValue());
        }
        return list;
    }

    /// <summary>Moves past white space and commas; false (and past it) at the closing character.</summary>
    private bool NextItem(char close)
    {
        // Commas are skipped like white space rather than counted, so [1,,2,] gives two items, as
        // does [1 2]. Text that ends before the closing character fails here.
        while (true)
        {
            SkipWhiteSpace();
            if (_position >= json.Length)
            {
                throw Malformed();
            }
            var c = json[_position];
            if (c == close)
            {
                _position++;
                return false;
            }
            if (c != ',')
            {
                return true;
            }
            _position++;
        }
    }

    private string ReadString()
    {
        var builder = new StringBuilder();
        // Steps over the opening quote, on which the caller left the cursor.
        _position++;
        while (_position < json.Length)
        {
            var c = json[_position++];
            if (c == '"')
            {
                return builder.ToString();
            }
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (_position >= json.Length)
            {
                throw Malformed();
            }
            var escaped = json[_position++];
            switch (escaped)
            {
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case 'u':
                    // The length is tested first because slicing past the end would throw a
                    // different exception, which Deserialize does not catch.
                    if (_position + 4 > json.Length
                        || !int.TryParse(json.AsSpan(_position, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                    {
                        throw Malformed();
                    }
                    builder.Append((char)code);
                    _position += 4;
                    break;
                // Covers the quote, backslash and slash, which stand for themselves; an unknown
                // escape likewise keeps its letter.
                default: builder.Append(escaped); break;
            }
        }
        throw Malformed();
    }

    private object? ReadWord()
    {
        var start = _position;
        while (_position < json.Length && !char.IsWhiteSpace(json[_position]) && !JsonHelper.WORD_BREAK.Contains(json[_position]))
        {
            _position++;
        }
        // No character was taken, so the value starts with a break character that cannot begin
        // one.
        if (_position == start)
        {
            throw Malformed();
        }
        var word = json[start.._position];
        switch (word)
        {
            case "true":
                return true;
            case "false":
                return false;
            case "null":
                return null;
        }
        // The dot alone decides the type: 2.0 reads as a double, 2 as a long.
        if (word.Contains('.'))
        {
            return double.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var real) ? real : 0d;
        }
        // Exponents are accepted, so 1e3 gives 1000. Whatever does not parse, such as True with a
        // capital or a number too large for 64 bits, gives 0 without an error.
        return long.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var whole) ? whole : 0L;
    }

    /// <summary>
    /// Only builds the exception; callers throw it, and the position reported is where the cursor
    /// stood at that moment.
    /// </summary>
    private FormatException Malformed() => new($"Malformed JSON near position {_position}.");

    private void SkipWhiteSpace()
    {
        while (_position < json.Length && char.IsWhiteSpace(json[_position]))
        {
            _position++;
        }
    }
}
