using Engine;

namespace kolra.util;

/// <summary>Colours from HTML colour texts.</summary>
public static class ColorHelpers
{
    /// <summary>The colour of "#RRGGBB" or "#RRGGBBAA"; a text that is no colour gives <see cref="Color.Clear"/>.</summary>
    public static Color ParseHtmlColor(string text)
    {
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            return Color.Clear;
        }
    }
}
