using System.Numerics;
using Engine;

namespace game.pictures;

/// <summary>The spell card icons: a dark round badge holding a bright star burst in the key's colour, with the key's glyph over it.</summary>
public static class SpellIcons
{
    private static readonly Color s_badge = new(28, 24, 44);
    private static readonly Color s_ink = new(24, 22, 32);

    public static Texture Paint(string key)
    {
        var color = GlyphIcons.HueOf(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.48f), s_badge)
            .Fill(static point => PictureCanvas.Star(point, new Vector2(0.5f), 0.44f, 0.22f), point => PictureCanvas.Shade(color, 0.8f + 0.4f * point.Y))
            .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.2f), PictureCanvas.Shade(color, 1.3f))
            .Text(GlyphIcons.Glyph(key), new Vector2(0.5f), 0.035f, s_ink)
            .ToTexture();
    }
}
