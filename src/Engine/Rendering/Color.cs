/*
 * Stores a colour as four bytes and builds it from floats, HSV values or hex text. Float
 * components go through ToByte, which limits them to 0 to 1 before scaling, so an excessive value
 * saturates instead of wrapping. TryFromHex does the parsing, and FromHex only turns its failure
 * into an exception.
 */
using System.Globalization;

namespace Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(220, 50, 47);
    public static Color Green => new(76, 175, 80);
    public static Color Blue => new(33, 150, 243);
    public static Color Yellow => new(255, 214, 0);
    public static Color Orange => new(255, 152, 0);
    public static Color Gray => new(128, 128, 128);

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    public static Color FromFloats(float r, float g, float b, float a = 1) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>The opaque colour of a hue in degrees (0 to 360), a saturation and a value (each 0 to 1).</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets 5, 3 and 1 shift one hue curve for red, green and blue. Hue 120 at full
        // saturation and value gives k = 1, 5 and 3, so the channels are 0, 1 and 0: pure green.
        float Channel(float n)
        {
            var k = (n + hue / 60) % 6;
            return value - value * saturation * Math.Clamp(Math.Min(k, 4 - k), 0, 1);
        }
        return FromFloats(Channel(5), Channel(3), Channel(1));
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); false when the text is not a colour.</summary>
    public static bool TryFromHex(ReadOnlySpan<char> hex, out Color color)
    {
        var text = hex.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            color = default;
            return false;
        }
        if (text.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and get 255 below: FF8000 becomes
            // FF8000FF, and one unpacking serves both lengths.
            value = (value << 8) | 0xFF;
        }
        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holding t within 0 to 1 keeps Mix between its two ends, so its cast to byte cannot
        // overflow.
        t = Math.Clamp(t, 0, 1);
        return new Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
