namespace LocalServices.Wire;

/// <summary>Splits the game's pair texts ("k=v&amp;k2=v2") into decoded pairs, keeping their order.</summary>
public static class WirePairs
{
    /// <summary>Pairs of a URL, where every reserved character of a key or value is percent-encoded.</summary>
    public static List<KeyValuePair<string, string>> Parse(string text) => Split(text, Decode);

    /// <summary>Pairs of a URL-encoded form body, where a space may also travel as '+'.</summary>
    public static List<KeyValuePair<string, string>> ParseForm(string text) => Split(text, part => Decode(part.Replace('+', ' ')));

    public static string Decode(string text) => Uri.UnescapeDataString(text);

    private static List<KeyValuePair<string, string>> Split(string text, Func<string, string> decode)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        if (text.Length == 0)
        {
            return pairs;
        }
        foreach (var part in text.Split('&'))
        {
            var separator = part.IndexOf('=');
            var key = separator < 0 ? part : part[..separator];
            var value = separator < 0 ? string.Empty : part[(separator + 1)..];
            pairs.Add(new(decode(key), decode(value)));
        }
        return pairs;
    }
}
