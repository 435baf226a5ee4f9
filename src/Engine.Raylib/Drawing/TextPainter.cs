using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Draws text with a loaded font, aligned on an anchor point and snapped to whole pixels so it stays crisp. The text is
/// encoded into one reused buffer (main thread only).
/// </summary>
public static class TextPainter
{
    private static readonly Utf8Buffer s_utf8 = new();

    public static unsafe Vector2 Measure(Font font, ReadOnlySpan<char> text, float fontSize)
    {
        fixed (byte* utf8 = s_utf8.Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, fontSize, Spacing(fontSize));
        }
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top edge (or its middle, when <paramref name="middle"/> is set) at the
    /// anchor; the alignment says whether the anchor is its left edge, centre or right edge.
    /// </summary>
    public static unsafe void Draw(Font font, ReadOnlySpan<char> text, Vector2 anchor, float fontSize, TextAlignment alignment, Color color, bool middle = false)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }
        var size = Measure(font, text, fontSize);
        var x = alignment switch
        {
            TextAlignment.Center => anchor.X - size.X / 2,
            TextAlignment.Right => anchor.X - size.X,
            _ => anchor.X,
        };
        var y = middle ? anchor.Y - size.Y / 2 : anchor.Y;
        var origin = new Vector2(MathF.Round(x), MathF.Round(y));
        fixed (byte* utf8 = s_utf8.Encode(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, origin, fontSize, Spacing(fontSize), color.ToRaylib());
        }
    }

    private static float Spacing(float fontSize) => fontSize / 64;
}
