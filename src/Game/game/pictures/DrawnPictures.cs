using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine;
using game.core;
using kolra.userdata.heroes;

namespace game.pictures;

/// <summary>
/// The pictures the game draws for the texture files its data names but does not deliver (under textures/: heroes,
/// runes, spell cards, hero skills, stats, equipment, currencies, rarity badges, class emblems, origin backdrops, hero skins, map skins and stars) and for the interface's arrow. Each path is painted once
/// per world and kept; a path outside those folders is not painted.
/// </summary>
public static class DrawnPictures
{
    public const string kRoot = "textures/";
    public const string kArrow = "textures/ui/arrow.png";

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Hosts ask for undelivered pictures from the first frame on.")]
    internal static void Register() => UndeliveredTextures.SetPainter(For);

    /// <summary>The world's painted picture for the path; none for a path outside the painted folders.</summary>
    public static Texture? For(string path)
    {
        if (World.Current is null)
        {
            return null;
        }
        var pictures = World.CurrentState<Painted>().pictures;
        if (!pictures.TryGetValue(path, out var texture))
        {
            texture = Paint(path);
            pictures[path] = texture;
        }
        return texture;
    }

    private static Texture? Paint(string path)
    {
        if (!path.StartsWith(kRoot, StringComparison.Ordinal) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        var parts = path[kRoot.Length..^4].Split('/');
        if (parts.Length != 2)
        {
            return null;
        }
        var key = parts[1];
        return parts[0] switch
        {
            "heroes" => HeroPortrait.Paint(HeroDetail.All.FirstOrDefault(hero => hero.Icon?.Path == path), key),
            "runes" => GlyphIcons.Rune(key),
            "spells" => SpellIcons.Paint(key),
            "skills" => SkillIcons.Paint(key),
            "stats" when key == "trophy" => GlyphIcons.Trophy(),
            "stats" => GlyphIcons.Stat(key),
            "equipment" => GlyphIcons.Equipment(key),
            "currencies" => GlyphIcons.Currency(key),
            "rarity" => GlyphIcons.Rarity(),
            "classes" => GlyphIcons.Class(key, ClassColor(key)),
            "origins" => GlyphIcons.Origin(key),
            "maps" => MapSkinPictures.Paint(key),
            "skins" => SkinPictures.Paint(key),
            "ui" when key == "arrow" => GlyphIcons.Chevron(),
            "stars" when int.TryParse(key.AsSpan("star".Length), out var count) && key.StartsWith("star", StringComparison.Ordinal) => GlyphIcons.Star(count),
            _ => null,
        };
    }

    private static Color ClassColor(string key) =>
        GameConfig.Ins?.classes.Find(entry => entry.Class.ToString().Equals(key, StringComparison.OrdinalIgnoreCase))?.color ?? GlyphIcons.HueOf(key);

    private sealed class Painted
    {
        public readonly Dictionary<string, Texture?> pictures = new(StringComparer.Ordinal);
    }
}
