using System.Numerics;
using Engine;

namespace game.pictures;

/// <summary>
/// The pictures of the map skins, painted in each skin's palette with the skin's own ground pattern (grass tufts on the
/// meadow, frost stars, dune ripples, glowing cracks in the lava, fireflies in the night garden): its icon (a small
/// board with a road), the three board textures (the upper and lower boards with borders of their own shades, the
/// co-operative board with a wider border) and the marks that dress a blue and a red gate. A key names the skin and,
/// after an underscore, the picture.
/// </summary>
public static class MapSkinPictures
{
    private static readonly Dictionary<string, (Color Ground, Color Road, Color Tuft, Func<Vector2, bool> Pattern)> s_palettes = new(StringComparer.Ordinal)
    {
        ["meadow"] = (new Color(96, 140, 80), new Color(214, 186, 140), new Color(140, 190, 100), Tufts),
        ["frost"] = (new Color(200, 225, 245), new Color(150, 175, 205), new Color(245, 250, 255), FrostStars),
        ["desert"] = (new Color(220, 190, 120), new Color(170, 130, 80), new Color(240, 215, 150), Ripples),
        ["lava"] = (new Color(70, 45, 45), new Color(240, 110, 30), new Color(120, 60, 50), Cracks),
        ["night"] = (new Color(40, 55, 90), new Color(120, 110, 170), new Color(90, 200, 160), Fireflies),
    };

    /// <summary>The picture of the key; none for a skin without a palette or an unknown picture.</summary>
    public static Texture? Paint(string key)
    {
        var split = key.IndexOf('_', StringComparison.Ordinal);
        var skin = split < 0 ? key : key[..split];
        var picture = split < 0 ? string.Empty : key[(split + 1)..];
        if (!s_palettes.TryGetValue(skin, out var palette))
        {
            return null;
        }
        return picture switch
        {
            "" => Icon(palette.Ground, palette.Road, palette.Tuft, palette.Pattern),
            "top" => Board(palette.Ground, palette.Tuft, palette.Pattern, PictureCanvas.Shade(palette.Ground, 0.8f), 0.02f),
            "bot" => Board(palette.Ground, palette.Tuft, palette.Pattern, PictureCanvas.Shade(palette.Ground, 1.15f), 0.02f),
            "coop" => Board(palette.Ground, palette.Tuft, palette.Pattern, PictureCanvas.Shade(palette.Road, 0.9f), 0.06f),
            "gate_blue" => Gate(palette.Tuft, new Color(80, 150, 255)),
            "gate_red" => Gate(palette.Tuft, new Color(240, 70, 70)),
            _ => null,
        };
    }

    private static Texture Icon(Color ground, Color road, Color tuft, Func<Vector2, bool> pattern) => new PictureCanvas()
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.04f), new Vector2(0.96f), 0.14f), PictureCanvas.Shade(ground, 0.6f))
        .Fill(static point => PictureCanvas.RoundedBox(point, new Vector2(0.1f), new Vector2(0.9f), 0.1f), point => PictureCanvas.Shade(ground, 0.85f + 0.3f * point.Y))
        .Fill(static point => MathF.Abs(point.Y - 0.5f - 0.18f * MathF.Sin(point.X * 7f)) < 0.08f && point.X is > 0.1f and < 0.9f, road)
        .Fill(point => point.X is > 0.1f and < 0.9f && point.Y is > 0.1f and < 0.9f && pattern(point), tuft)
        .ToTexture();

    private static Texture Board(Color ground, Color tuft, Func<Vector2, bool> pattern, Color border, float width) => new PictureCanvas()
        .Fill(static _ => true, point => PictureCanvas.Shade(ground, 0.92f + 0.16f * point.Y))
        .Fill(pattern, tuft)
        .Fill(point => point.X < width || point.X > 1 - width || point.Y < width || point.Y > 1 - width, border)
        .ToTexture();

    private static Texture Gate(Color trim, Color colour) => new PictureCanvas()
        .Fill(static point => PictureCanvas.Ring(point, new Vector2(0.5f), 0.46f, 0.34f), trim)
        .Fill(static point => PictureCanvas.Disc(point, new Vector2(0.5f), 0.32f), point => PictureCanvas.Shade(colour, 0.8f + 0.4f * point.Y))
        .ToTexture();

    /// <summary>A scatter of small tufts on a fixed grid, each nudged by a hash of its cell.</summary>
    private static bool Tufts(Vector2 point) => NearCellPoint(point, 0.125f, 0.14f);

    /// <summary>Small six-armed stars of frost, one in each cell of a coarse grid.</summary>
    private static bool FrostStars(Vector2 point)
    {
        const float cell = 0.2f;
        var centre = CellPoint(point, cell);
        var offset = point - centre;
        var distance = offset.Length();
        if (distance > cell * 0.28f)
        {
            return false;
        }
        var angle = MathF.Atan2(offset.Y, offset.X);
        return distance < cell * 0.05f || MathF.Abs(MathF.Sin(3 * angle)) * distance < cell * 0.025f;
    }

    /// <summary>Wavy ripples of sand across the board.</summary>
    private static bool Ripples(Vector2 point) => MathF.Abs(MathF.Sin(point.Y * 42f + MathF.Sin(point.X * 9f) * 1.6f)) < 0.16f;

    /// <summary>A net of thin crooked cracks.</summary>
    private static bool Cracks(Vector2 point) =>
        MathF.Abs(MathF.Sin(point.X * 17f + MathF.Sin(point.Y * 11f) * 1.4f) + MathF.Sin(point.Y * 13f - point.X * 5f)) < 0.09f;

    /// <summary>Tiny fireflies on a dense grid.</summary>
    private static bool Fireflies(Vector2 point) => NearCellPoint(point, 0.09f, 0.09f);

    private static bool NearCellPoint(Vector2 point, float cell, float radius) => Vector2.Distance(point, CellPoint(point, cell)) < cell * radius;

    /// <summary>The point of the cell holding the point, nudged by a hash of the cell.</summary>
    private static Vector2 CellPoint(Vector2 point, float cell)
    {
        var column = MathF.Floor(point.X / cell);
        var row = MathF.Floor(point.Y / cell);
        var hash = MathF.Abs(MathF.Sin(column * 12.9898f + row * 78.233f) * 43758.547f) % 1f;
        return new Vector2((column + 0.25f + 0.5f * hash) * cell, (row + 0.75f - 0.5f * hash) * cell);
    }
}
