using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Draws text with a loaded font, aligned on an anchor point and snapped to whole pixels so it stays crisp.</summary>
public static class TextPainter
{
    public static Vector2 Measure(Font font, string text, float fontSize) => Raylib.MeasureTextEx(font, text, fontSize, Spacing(fontSize));

    /// <summary>
    /// Draws <paramref name="text"/> with its top edge (or its middle, when <paramref name="middle"/> is set) at the
    /// anchor; the alignment says whether the anchor is its left edge, centre or right edge.
    /// </summary>
    public static void Draw(Font font, string text, Vector2 anchor, float fontSize, TextAlignment alignment, Color color, bool middle = false)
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
        Raylib.DrawTextEx(font, text, origin, fontSize, Spacing(fontSize), color.ToRaylib());
    }

    private static float Spacing(float fontSize) => fontSize / 64;
}
