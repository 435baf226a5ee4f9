/*
 * Compiles a filter text once into a predicate that can then be run against many rooms. TryParse
 * has LobbyFilterTokens split the text, and the nested Parser walks the tokens by recursive
 * descent, with each method returning a closure over the closures of its parts. The call order
 * sets the precedence: ParseOr calls ParseAnd, which calls ParseUnary, so NOT binds tightest and
 * OR loosest. Syntax errors travel as FormatException and end in TryParse as its error text.
 */
using System.Globalization;

namespace LocalServices.Rooms;

/// <summary>
/// A lobby filter over a room's listed properties: comparisons of a key with a number or a quoted text
/// (<c>=</c>, <c>&lt;&gt;</c>, <c>!=</c>, <c>&lt;</c>, <c>&lt;=</c>, <c>&gt;</c>, <c>&gt;=</c>) joined by <c>AND</c>, <c>OR</c> and
/// <c>NOT</c> with parentheses, as in "C0 &gt;= 10 AND C0 &lt;= 200 AND C2 &lt;&gt; 'abc'". An empty filter matches every room.
/// A comparison with a missing key or a value of the other kind is false.
/// </summary>
public sealed class LobbyFilter
{
    private readonly Func<IReadOnlyDictionary<string, object?>, bool> _test;

    private LobbyFilter(Func<IReadOnlyDictionary<string, object?>, bool> test) => _test = test;

    public static LobbyFilter All { get; } = new(_ => true);

    public bool Matches(IReadOnlyDictionary<string, object?> properties) => _test(properties);

    /// <summary>The filter of the text, or false with the reason when the text is not a filter.</summary>
    public static bool TryParse(string? text, out LobbyFilter filter, out string error)
    {
        // Stays in place when parsing fails, so the caller must look at the result before using
        // the filter: All matches every room.
        filter = All;
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }
        try
        {
            var parser = new Parser(LobbyFilterTokens.Split(text));
            var test = parser.ParseWhole();
            filter = new LobbyFilter(test);
            return true;
        }
        catch (FormatException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    private sealed class Parser(List<string> tokens)
    {
        /// <summary>
        /// Index of the next token not yet consumed; it only moves forward.
        /// </summary>
        private int _next;

        public Func<IReadOnlyDictionary<string, object?>, bool> ParseWhole()
        {
            var test = ParseOr();
            // ParseOr stops at the first token it cannot use, so leftovers mean a malformed text:
            // "C0 = 1 C1 = 2" fails at 'C1'.
            if (_next < tokens.Count)
            {
                throw new FormatException($"Unexpected '{tokens[_next]}'.");
            }
            return test;
        }

        private Func<IReadOnlyDictionary<string, object?>, bool> ParseOr()
        {
            // "A = 1 OR B = 2 AND C = 3" becomes A = 1 OR (B = 2 AND C = 3), because ParseAnd
            // takes the whole right side before this loop goes on.
            var left = ParseAnd();
            while (TakeWord("OR"))
            {
                // The closure needs a variable of its own for each round. Capturing left, which is
                // assigned again below, would make the predicate call itself without end.
                var first = left;
                var second = ParseAnd();
                left = properties => first(properties) || second(properties);
            }
            return left;
        }

        private Func<IReadOnlyDictionary<string, object?>, bool> ParseAnd()
        {
            var left = ParseUnary();
            while (TakeWord("AND"))
            {
                // Copied for the same reason as in ParseOr.
                var first = left;
                var second = ParseUnary();
                left = properties => first(properties) && second(properties);
            }
            return left;
        }

        private Func<IReadOnlyDictionary<string, object?>, bool> ParseUnary()
        {
            if (TakeWord("NOT"))
            {
                // Calls itself, so NOT can be repeated, and covers only the next comparison or
                // parenthesis: "NOT A = 1 AND B = 2" is (NOT A = 1) AND B = 2.
                var inner = ParseUnary();
                return properties => !inner(properties);
            }
            if (Take("("))
            {
                // Starts again at the loosest level, so a parenthesis can hold any expression.
                var inner = ParseOr();
                if (!Take(")"))
                {
                    throw new FormatException("A parenthesis is not closed.");
                }
                return inner;
            }
            return ParseComparison();
        }

        private Func<IReadOnlyDictionary<string, object?>, bool> ParseComparison()
        {
            var key = Next("a property key");
            if (!LobbyFilterTokens.IsKey(key))
            {
                throw new FormatException($"'{key}' is not a property key.");
            }
            var op = Next("a comparison");
            if (!LobbyFilterComparison.IsOperator(op))
            {
                throw new FormatException($"'{op}' is not a comparison.");
            }
            var literal = Next("a value");
            if (LobbyFilterTokens.TryText(literal, out var text))
            {
                // The key must be present even for "<>", so on a room without C0 "C0 <> 'a'" is
                // false while "NOT C0 = 'a'" is true. Text is compared by character code, so case
                // matters and 'B' sorts before 'a'.
                return properties => properties.TryGetValue(key, out var value) && value is string actual
                    && LobbyFilterComparison.Holds(op, string.CompareOrdinal(actual, text));
            }
            // The invariant culture makes the point the decimal sign whatever the machine's
            // locale; signs and exponents such as -1.5 or 1e3 are taken too.
            if (double.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            {
                return properties => properties.TryGetValue(key, out var value) && LobbyFilterComparison.TryNumber(value, out var actual)
                    && LobbyFilterComparison.Holds(op, actual.CompareTo(number));
            }
            throw new FormatException($"'{literal}' is neither a number nor a quoted text.");
        }

        private string Next(string what) =>
            _next < tokens.Count ? tokens[_next++] : throw new FormatException($"The filter ends where {what} was expected.");

        private bool Take(string token)
        {
            if (_next < tokens.Count && tokens[_next] == token)
            {
                _next++;
                return true;
            }
            return false;
        }

        private bool TakeWord(string word)
        {
            // Words match in any case. A quoted 'or' is not mistaken for one, because its token
            // still carries its quotes.
            if (_next < tokens.Count && string.Equals(tokens[_next], word, StringComparison.OrdinalIgnoreCase))
            {
                _next++;
                return true;
            }
            return false;
        }
    }
}
