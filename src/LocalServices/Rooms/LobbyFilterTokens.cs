/*
 * Cuts a filter text into tokens in one pass from left to right, checking characters but not
 * grammar, which is left to the parser in LobbyFilter. Quoted texts keep their quotes and doubled
 * inner quotes as tokens, so the parser can tell 'AND' from AND. TryText later takes the quotes
 * off, and IsKey decides whether a word may name a property.
 */
using System.Text;

namespace LocalServices.Rooms;

/// <summary>Splits a lobby filter into keys, words, numbers, quoted texts, comparisons and parentheses.</summary>
internal static class LobbyFilterTokens
{
    public static List<string> Split(string text)
    {
        var tokens = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
            }
            else if (c is '(' or ')')
            {
                tokens.Add(c.ToString());
                i++;
            }
            else if (c == '\'')
            {
                i = ReadQuoted(text, i, tokens);
            }
            else if (c is '<' or '>' or '=' or '!')
            {
                var second = i + 1 < text.Length ? text[i + 1] : '\0';
                // "<" pairs with "=" or ">", while ">" and "!" pair only with "=", so "C0>=10"
                // splits into C0, >= and 10 without spaces. A lone "!" becomes a token that
                // IsOperator refuses.
                var length = (c == '<' && second is '=' or '>') || (c is '>' or '!' && second == '=') ? 2 : 1;
                tokens.Add(text.Substring(i, length));
                i += length;
            }
            else if (char.IsLetterOrDigit(c) || c is '_' or '-' or '.' or '+')
            {
                var start = i;
                // A minus or plus belongs to the word, so -5 and 1e+5 stay whole, and so does a-b.
                while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] is '_' or '-' or '.' or '+'))
                {
                    i++;
                }
                tokens.Add(text[start..i]);
            }
            else
            {
                throw new FormatException($"'{c}' has no place in a filter.");
            }
        }
        return tokens;
    }

    /// <summary>
    /// Narrower than the words Split yields: 10, -x and a.b are words but not keys.
    /// </summary>
    public static bool IsKey(string token) =>
        token.Length > 0 && (char.IsLetter(token[0]) || token[0] == '_') && token.All(c => char.IsLetterOrDigit(c) || c == '_' || c == '-');

    /// <summary>The text of a quoted token (two quotes inside stand for one).</summary>
    public static bool TryText(string token, out string text)
    {
        if (token.Length >= 2 && token[0] == '\'' && token[^1] == '\'')
        {
            text = token[1..^1].Replace("''", "'");
            return true;
        }
        text = string.Empty;
        return false;
    }

    private static int ReadQuoted(string text, int start, List<string> tokens)
    {
        // Keeps the opening quote. For 'it''s' starting at 0 the token is the same seven
        // characters and the result is 7, the index just past the closing quote; TryText turns it
        // into it's.
        var builder = new StringBuilder("'");
        var i = start + 1;
        while (i < text.Length)
        {
            if (text[i] == '\'')
            {
                // A doubled quote is part of the text and does not end it, so both are consumed
                // together.
                if (i + 1 < text.Length && text[i + 1] == '\'')
                {
                    builder.Append("''");
                    i += 2;
                    continue;
                }
                builder.Append('\'');
                tokens.Add(builder.ToString());
                return i + 1;
            }
            builder.Append(text[i]);
            i++;
        }
        throw new FormatException("A quoted text is not closed.");
    }
}
