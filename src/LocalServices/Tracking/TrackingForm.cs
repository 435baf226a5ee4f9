using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using LocalServices.Wire;

namespace LocalServices.Tracking;

/// <summary>
/// Reads and checks one URL-encoded tracking form: at most <see cref="MaxFields"/> fields, each key and value at most
/// <see cref="MaxFieldLength"/> characters, no key twice, and the game id and user id fields present. Anything else is
/// refused with 400.
/// </summary>
internal static partial class TrackingForm
{
    public const int MaxBodyBytes = 16 * 1024;
    public const int MaxFields = 32;
    public const int MaxFieldLength = 256;
    public const int MaxUserIdLength = 128;
    public const string GameIdKey = "game_id";
    public const string UserIdKey = "user_id";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The endpoint names the service takes besides the three fixed ones.</summary>
    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    public static partial Regex EventName();

    public static List<KeyValuePair<string, string>> Parse(string body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (fields.Count == MaxFields)
            {
                throw CallRefusedException.BadInput($"a form has at most {MaxFields} fields");
            }
            var separator = pair.IndexOf('=');
            var key = Decode(separator < 0 ? pair : pair[..separator]);
            var value = separator < 0 ? string.Empty : Decode(pair[(separator + 1)..]);
            if (key.Length == 0 || key.Length > MaxFieldLength || value.Length > MaxFieldLength)
            {
                throw CallRefusedException.BadInput($"a field's key is 1 to {MaxFieldLength} characters and its value at most {MaxFieldLength}");
            }
            if (fields.Exists(field => field.Key == key))
            {
                throw CallRefusedException.BadInput("a field is given twice");
            }
            fields.Add(new(key, value));
        }
        return fields;
    }

    public static string Required(List<KeyValuePair<string, string>> fields, string key) =>
        fields.Find(field => field.Key == key).Value is { Length: > 0 } value
            ? value
            : throw CallRefusedException.BadInput($"the form has no {key}");

    /// <summary>The text of a URL-encoded part; a broken escape or bytes that are not UTF-8 are refused.</summary>
    private static string Decode(string text)
    {
        var bytes = new List<byte>(text.Length);
        Span<byte> encoded = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '+':
                    bytes.Add((byte)' ');
                    break;
                case '%' when i + 2 < text.Length && byte.TryParse(text.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, null, out var escaped):
                    bytes.Add(escaped);
                    i += 2;
                    break;
                case '%':
                    throw CallRefusedException.BadInput("the form is not URL-encoded");
                default:
                    if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                    {
                        throw CallRefusedException.BadInput("the form is not UTF-8 text");
                    }
                    bytes.AddRange(encoded[..rune.EncodeToUtf8(encoded)]);
                    i += used - 1;
                    break;
            }
        }
        try
        {
            return StrictUtf8.GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            throw CallRefusedException.BadInput("the form is not UTF-8 text");
        }
    }
}
