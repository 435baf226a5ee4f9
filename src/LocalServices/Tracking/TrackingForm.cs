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

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            throw CallRefusedException.BadInput("the form is not URL-encoded");
        }
    }
}
