using System.Text.RegularExpressions;

namespace kolra.web;

/// <summary>Hides the values of secret keys (tokens, session ids, passwords, receipts, transaction ids) in log texts.</summary>
public static partial class SecretMask
{
    public const string Hidden = "***";

    private static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "token", "idToken", "authToken", "accessToken", "refreshToken", "sessionId", "session", "password", "receipt",
        "transactionId",
    };

    public static bool IsSecret(string? key) => key is not null && SecretKeys.Contains(key);

    /// <summary>A JSON text with the string values of secret members replaced.</summary>
    public static string InJson(string text) =>
        JsonMember().Replace(text, match => IsSecret(match.Groups["key"].Value) ? $"\"{match.Groups["key"].Value}\":\"{Hidden}\"" : match.Value);

    /// <summary>A URL or pair text ("k=v&amp;k2=v2") with the values of secret keys replaced.</summary>
    public static string InPairs(string text) =>
        Pair().Replace(text, match => IsSecret(Uri.UnescapeDataString(match.Groups["key"].Value)) ? $"{match.Groups["key"].Value}={Hidden}" : match.Value);

    public static string Value(string? key, string? value) => IsSecret(key) ? Hidden : value ?? string.Empty;

    [GeneratedRegex("\"(?<key>[A-Za-z0-9_]+)\"\\s*:\\s*\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex JsonMember();

    [GeneratedRegex("(?<key>[^?&/=\\s]+)=(?<value>[^&/\\s]*)")]
    private static partial Regex Pair();
}
