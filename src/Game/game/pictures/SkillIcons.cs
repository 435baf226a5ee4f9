using System.Numerics;
using Engine;

namespace game.pictures;

/// <summary>
/// The hero skill icons: a rounded tile in the key's colour, lighter at the top, crossed by a bright slash, with the
/// key's glyph over it.
/// </summary>
public static class SkillIcons
{
    private static readonly Color s_rim = new(26, 24, 40);
    private static readonly Color s_ink = new(20, 18, 28);

    public static Texture Paint(string key)
    {
        var color = GlyphIcons.HueOf(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.02f), new Vector2(0.98f), 0.22f), s_rim)
            .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.09f), new Vector2(0.91f), 0.18f), point => PictureCanvas.Shade(color, 0.6f + 0.5f * point.Y))
            .Fill(static point => MathF.Abs(point.X - point.Y) < 0.07f && point.X is > 0.15f and < 0.85f, PictureCanvas.Shade(color, 1.45f).WithAlpha(150))
            .Text(GlyphIcons.Glyph(key), new Vector2(0.5f), 0.04f, s_ink)
            .ToTexture();
    }
}
