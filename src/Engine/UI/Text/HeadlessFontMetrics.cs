namespace Engine.UI;

/// <summary>
/// Font metrics without a font: every character half the size wide (spaces and narrow punctuation less, bold a
/// little more). Deterministic, so layout on the headless host is the same on every machine.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    private const string Narrow = " .,:;'!|il";

    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        var units = 0f;
        foreach (var c in text)
        {
            units += Narrow.Contains(c) ? 0.3f : 0.5f;
        }
        return units * size * (bold ? 1.05f : 1f);
    }

    public float LineHeight(float size) => size * 1.2f;
}
