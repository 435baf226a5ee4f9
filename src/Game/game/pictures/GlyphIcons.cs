using System.Numerics;
using Engine;
using game.battle.standins;

namespace game.pictures;

/// <summary>
/// The small pictures the data names that are shapes with a glyph: runes as cut gems, equipment as shields,
/// currencies as coins, plain rarity badges and stars that take a tint, class emblems and origin backdrops.
/// </summary>
public static class GlyphIcons
{
    private static readonly Color s_ink = new(24, 22, 32);
    private static readonly Color s_rim = new(150, 150, 160);
    private static readonly Color s_trophy = new(236, 178, 52);
    private static readonly Color s_trophyRim = new(196, 136, 30);
    private static readonly Color s_trophyBase = new(70, 52, 40);

    private static readonly Dictionary<string, (string Glyph, Color Color)> s_coinFaces = new()
    {
        ["i_g_c"] = ("G", new Color(255, 206, 84)),
        ["c_g_c"] = ("C", new Color(110, 200, 255)),
        ["z_e_k"] = ("Z", new Color(90, 220, 190)),
        ["energy"] = ("E", new Color(230, 170, 20)),
        ["stamina"] = ("S", new Color(150, 230, 120)),
        ["exp_hero"] = ("XP", new Color(150, 122, 250)),
        ["hero_exp_x"] = ("XP", new Color(150, 122, 250)),
        ["player_exp"] = ("LV", new Color(70, 190, 120)),
    };

    public static Texture Rune(string key)
    {
        var color = HueOf(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.Diamond(point, new Vector2(0.5f), 0.47f), PictureCanvas.Shade(color, 0.6f))
            .Fill(static point => PictureCanvas.Diamond(point, new Vector2(0.5f), 0.39f), point => PictureCanvas.Shade(color, 0.8f + 0.4f * point.Y))
            .Text(Glyph(key), new Vector2(0.5f), 0.04f, s_ink)
            .ToTexture();
    }

    public static Texture Equipment(string key)
    {
        var color = HueOf(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.Shield(point, new Vector2(0.5f, 0.55f), 0.42f, 0.42f), new Color(60, 64, 80))
            .Fill(static point => PictureCanvas.Shield(point, new Vector2(0.5f, 0.56f), 0.35f, 0.35f), point => PictureCanvas.Shade(color, 0.75f + 0.4f * point.Y))
            .Text(Glyph(key), new Vector2(0.5f, 0.58f), 0.04f, s_ink)
            .ToTexture();
    }

    /// <summary>
    /// A coin in the currency's colour with its glyph: the currencies the shop draws as coins keep the shop's letter
    /// and colour (gold a "G", CGC a "C", ZEK a "Z", energy, stamina, hero and player experience), the rest their
    /// key's hue and initials.
    /// </summary>
    public static Texture Currency(string key)
    {
        var (glyph, color) = CoinFace(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.47f), PictureCanvas.Shade(color, 0.6f))
            .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.38f), point => PictureCanvas.Shade(color, 0.85f + 0.35f * point.Y))
            .Text(glyph, new Vector2(0.5f), glyph.Length > 2 ? 0.03f : 0.04f, s_ink)
            .ToTexture();
    }

    /// <summary>The glyph a currency's coin shows.</summary>
    public static string CoinGlyph(string key) => CoinFace(key).Glyph;

    private static (string Glyph, Color Color) CoinFace(string key) =>
        s_coinFaces.TryGetValue(key.Replace("_big", string.Empty, StringComparison.Ordinal), out var face) ? face : (Glyph(key), HueOf(key));

    /// <summary>A small rounded square in the stat's hue with its glyph.</summary>
    public static Texture Stat(string key)
    {
        var color = HueOf(key);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.04f), new Vector2(0.96f), 0.2f), PictureCanvas.Shade(color, 0.55f))
            .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.12f), new Vector2(0.88f), 0.16f), point => PictureCanvas.Shade(color, 0.8f + 0.4f * point.Y))
            .Text(Glyph(key), new Vector2(0.5f), 0.045f, s_ink)
            .ToTexture();
    }

    /// <summary>A plain pill with a darker rim, white so the badge takes its rarity's colour as a tint.</summary>
    public static Texture Rarity() => new PictureCanvas()
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.02f, 0.22f), new Vector2(0.98f, 0.78f), 0.2f), s_rim)
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.07f, 0.28f), new Vector2(0.93f, 0.72f), 0.16f), point => PictureCanvas.Shade(Color.White, 0.85f + 0.15f * point.Y))
        .ToTexture();

    /// <summary>A round emblem in the class colour with the class's first two letters.</summary>
    public static Texture Class(string name, Color color) => new PictureCanvas()
        .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.48f), new Color(30, 32, 46))
        .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.4f), color)
        .Text(Glyph(name), new Vector2(0.5f), 0.045f, s_ink)
        .ToTexture();

    /// <summary>A rounded backdrop in the origin's hue, lighter at the top, with its first two letters faint.</summary>
    public static Texture Origin(string name)
    {
        var color = HueOf(name);
        return new PictureCanvas()
            .Fill(static point => PictureCanvas.RoundedBox(point, Vector2.Zero, Vector2.One, 0.12f), point => PictureCanvas.Shade(color, 0.35f + 0.45f * point.Y))
            .Text(Glyph(name), new Vector2(0.5f), 0.06f, PictureCanvas.Shade(color, 1.2f).WithAlpha(90))
            .ToTexture();
    }

    /// <summary>A plain white star with a darker rim, tinted by whoever shows it; <paramref name="points"/> sharpens it a little.</summary>
    public static Texture Star(int points)
    {
        var inner = 0.2f - Math.Clamp(points, 1, 6) * 0.005f;
        return new PictureCanvas()
            .Fill(point => PictureCanvas.Star(point, new Vector2(0.5f, 0.48f), 0.48f, inner + 0.02f), s_rim)
            .Fill(point => PictureCanvas.Star(point, new Vector2(0.5f, 0.48f), 0.4f, inner), point => PictureCanvas.Shade(Color.White, 0.85f + 0.15f * point.Y))
            .ToTexture();
    }

    /// <summary>A white chevron pointing down.</summary>
    public static Texture Chevron() => new PictureCanvas()
        .Fill(static point => MathF.Abs(point.Y - (0.3f + MathF.Abs(point.X - 0.5f))) < 0.09f && MathF.Abs(point.X - 0.5f) < 0.36f, Color.White)
        .ToTexture();

    /// <summary>A gold cup with two handles on a stem and a dark base, lighter at the top.</summary>
    public static Texture Trophy() => new PictureCanvas()
        .Fill(static point => PictureCanvas.Ring(point, new Vector2(0.2f, 0.66f), 0.14f, 0.07f) || PictureCanvas.Ring(point, new Vector2(0.8f, 0.66f), 0.14f, 0.07f), s_trophyRim)
        .Fill(static point => point.Y <= 0.86f && PictureCanvas.Disc(point, new Vector2(0.5f, 0.86f), 0.32f), point => PictureCanvas.Shade(s_trophy, 0.75f + 0.45f * point.Y))
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.44f, 0.2f), new Vector2(0.56f, 0.56f), 0.02f), s_trophyRim)
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.26f, 0.06f), new Vector2(0.74f, 0.22f), 0.04f), s_trophyBase)
        .ToTexture();

    /// <summary>
    /// The glyph of a file key: the initials of its words when it has several (c_g_c reads CGC, common_scroll CS),
    /// else its first two letters; a compound of a base weapon (bowplate) takes the first letter of each part.
    /// </summary>
    public static string Glyph(string key)
    {
        var words = key.Split('_', StringSplitOptions.RemoveEmptyEntries).Where(static word => word != "big").ToArray();
        if (words.Length > 1)
        {
            return string.Concat(words.Take(3).Select(static word => char.ToUpperInvariant(word[0])));
        }
        var word = words.Length == 0 ? "?" : words[0];
        foreach (var basePart in (string[])["sword", "bow", "rod"])
        {
            if (word.Length > basePart.Length && word.StartsWith(basePart, StringComparison.Ordinal))
            {
                return $"{char.ToUpperInvariant(word[0])}{char.ToUpperInvariant(word[basePart.Length])}";
            }
        }
        return word.Length == 1 ? word.ToUpperInvariant() : word[..2].ToUpperInvariant();
    }

    /// <summary>A saturated colour chosen by the key's characters, the same for the same key.</summary>
    public static Color HueOf(string key)
    {
        var hash = 17;
        foreach (var character in key.Replace("_big", string.Empty, StringComparison.Ordinal))
        {
            hash = unchecked(hash * 31 + character);
        }
        return StandInHeroes.TintOf(Math.Abs(hash % 360));
    }
}
