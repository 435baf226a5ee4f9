using System.Numerics;
using Engine;
using game.core;
using kolra.userdata.heroes;

namespace game.pictures;

/// <summary>
/// The pictures of the hero skins: a skin's icon (key: hero name and skin id) is the hero's initial on a disc in the
/// skin's hue inside a ring; a topic's background (key: "bg_" and the topic) is a gradient in the topic's colours.
/// </summary>
public static class SkinPictures
{
    private const string kBackgroundPrefix = "bg_";

    private static readonly Color s_ink = new(20, 20, 30);

    public static Texture? Paint(string key)
    {
        if (key.StartsWith(kBackgroundPrefix, StringComparison.Ordinal))
        {
            return Enum.TryParse<SkinTopic>(key[kBackgroundPrefix.Length..], true, out var topic) ? Background(topic) : null;
        }
        var split = key.LastIndexOf('_');
        if (split <= 0 || !int.TryParse(key.AsSpan(split + 1), out var skinId))
        {
            return null;
        }
        var hero = key[..split];
        var colour = SkinTint(skinId, GlyphIcons.HueOf(hero));
        var initial = char.ToUpperInvariant(hero[0]).ToString();
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.Ring(point, new Vector2(0.5f), 0.48f, 0.4f), PictureCanvas.Shade(colour, 0.55f))
            .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.4f), point => PictureCanvas.Shade(colour, 0.8f + 0.4f * point.Y))
            .Text(initial, new Vector2(0.5f), 0.07f, s_ink)
            .ToTexture();
    }

    /// <summary>The colour a skin wears: the hero's own for the default skin, otherwise a hue of its id.</summary>
    public static Color SkinTint(int skinId, Color heroColour) => skinId == GameGlobals.DefaultSkinId
        ? heroColour
        : GlyphIcons.HueOf("skin" + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static Texture Background(SkinTopic topic)
    {
        var (low, high) = topic switch
        {
            SkinTopic.MidAutumn => (new Color(120, 30, 30), new Color(250, 200, 90)),
            SkinTopic.Halloween => (new Color(40, 20, 50), new Color(240, 120, 30)),
            SkinTopic.Noel => (new Color(20, 90, 50), new Color(220, 40, 50)),
            _ => (new Color(150, 20, 30), new Color(255, 210, 60)),
        };
        return new PictureCanvas()
            .Fill(static _ => true, point => Lerp(low, high, point.Y))
            .ToTexture();
    }

    private static Color Lerp(Color low, Color high, float t) => new(
        (byte)(low.R + (high.R - low.R) * t), (byte)(low.G + (high.G - low.G) * t), (byte)(low.B + (high.B - low.B) * t));
}
