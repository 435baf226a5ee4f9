using System.Text.RegularExpressions;

namespace Game.Tests.Journeys;

/// <summary>Texts on screen that are text keys rather than player words ("TXT_…" names, or dotted names such as "mapskin.buy.done").</summary>
internal static partial class RawTextKeys
{
    public static bool LooksLikeKey(string text) => Key().IsMatch(text);

    public static void AssertNoneOnScreen(ScreenInput screen)
    {
        var keys = screen.Texts().Where(LooksLikeKey).ToList();
        Assert.True(keys.Count == 0, $"Raw text keys on screen: {string.Join(", ", keys)}");
    }

    [GeneratedRegex(@"TXT_[A-Z0-9_]{2,}|^[a-z][a-z0-9_-]*(\.[a-z][a-z0-9_-]*)+$")]
    private static partial Regex Key();
}
