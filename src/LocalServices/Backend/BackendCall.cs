using System.Globalization;
using LocalServices.Wire;

namespace LocalServices.Backend;

/// <summary>One request to the backend stand-in as its handler sees it: route arguments, pairs and the caller.</summary>
public sealed class BackendCall
{
    public required string Method { get; init; }

    /// <summary>The route template the request matched, e.g. "guild/{id}".</summary>
    public required string Route { get; init; }

    /// <summary>The decoded path segments the template's parameters matched, in order.</summary>
    public required IReadOnlyList<string> Arguments { get; init; }

    public required IReadOnlyList<KeyValuePair<string, string>> Query { get; init; }

    /// <summary>The form fields; for an encrypted form the deciphered pairs.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Form { get; init; }

    public required bool Encrypted { get; init; }

    public required string? Token { get; init; }

    public required string GameVersion { get; init; }

    public required string Platform { get; init; }

    /// <summary>The address the caller reached the backend at: scheme, host and port, ending in "/".</summary>
    public required string BaseUrl { get; init; }

    /// <summary>The id the client gave the request; none when it sent none.</summary>
    public string? RequestId { get; init; }

    /// <summary>The cloud user the bearer token names, once the token has been accepted.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>When the accepted bearer token runs out.</summary>
    public DateTimeOffset TokenExpiresAt { get; set; }

    /// <summary>The caller's account as it was found when the request was accepted; set on routes that need an account.</summary>
    public Account? Account { get; set; }

    public string? FormValue(string key) => Find(Form, key);

    /// <summary>A form value that is stored: one longer than its limit refuses the call.</summary>
    public string? FormValue(string key, int maxLength) =>
        FormValue(key) is { } value && value.Length > maxLength
            ? throw CallRefusedException.BadInput($"{key} is longer than {maxLength}")
            : FormValue(key);

    public string? QueryValue(string key) => Find(Query, key);

    /// <summary>A whole number of the form within the range; a missing, other or out-of-range value refuses the call.</summary>
    public int FormNumber(string key, int min, int max) => Number(FormValue(key), key, min, max);

    /// <summary>A whole number of the query within the range; a missing, other or out-of-range value refuses the call.</summary>
    public int QueryNumber(string key, int min, int max) => Number(QueryValue(key), key, min, max);

    /// <summary>A whole number of the route's path within the range; another or out-of-range value refuses the call.</summary>
    public int ArgumentNumber(int index, string name, int min, int max) => Number(Arguments[index], name, min, max);

    private static int Number(string? text, string name, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            throw CallRefusedException.BadInput($"{name} is not a whole number");
        }
        return number >= min && number <= max ? number : throw CallRefusedException.BadInput($"{name} is out of range");
    }

    private static string? Find(IReadOnlyList<KeyValuePair<string, string>> pairs, string key)
    {
        foreach (var pair in pairs)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }
        return null;
    }
}
