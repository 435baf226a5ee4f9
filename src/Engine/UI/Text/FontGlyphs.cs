namespace Engine.UI;

/// <summary>
/// The characters a host rasterises the shipped fonts with, in two sets: the common set (Basic Latin, Latin-1,
/// common punctuation, the euro and trade mark signs, and the arrows and marks the widgets draw) that every font
/// atlas starts with, and the wide set that adds Latin Extended-A and -B and Latin Extended Additional. An atlas moves
/// to the wide set only once a text it draws or measures needs one of those letters, so the usual texts keep atlases a
/// third of the size.
/// </summary>
public static class FontGlyphs
{
    private static readonly (int First, int Last)[] s_commonRanges =
    [
        (0x20, 0x7E), (0xA0, 0xFF), (0x2010, 0x2044), (0x20AC, 0x20AC), (0x2122, 0x2122),
    ];

    private static readonly (int First, int Last)[] s_wideOnlyRanges = [(0x100, 0x24F), (0x1E00, 0x1EFF)];

    /// <summary>Arrows and marks the widgets draw, beyond the Latin ranges.</summary>
    private static readonly int[] s_symbols = [0x2022, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2715, 0x2605];

    private static readonly int[] s_common = Build(s_commonRanges);
    private static readonly int[] s_wide = Build([.. s_commonRanges, .. s_wideOnlyRanges]);

    /// <summary>The common set, in ascending order.</summary>
    public static ReadOnlySpan<int> Common => s_common;

    /// <summary>The common set and the extended Latin letters, in ascending order.</summary>
    public static ReadOnlySpan<int> Wide => s_wide;

    /// <summary>Whether the text holds a letter of the wide set that the common set lacks.</summary>
    public static bool NeedsWide(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            foreach (var (first, last) in s_wideOnlyRanges)
            {
                if (c >= first && c <= last)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static int[] Build((int First, int Last)[] ranges) =>
        ranges.SelectMany(static r => Enumerable.Range(r.First, r.Last - r.First + 1)).Concat(s_symbols).Distinct().Order().ToArray();
}
