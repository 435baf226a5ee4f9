using System.Numerics;
using Engine;

namespace game.pictures;

/// <summary>
/// A square picture painted in memory from shapes and block letters. Coordinates are fractions of the side with
/// y pointing up; every shape is painted over what is already there.
/// </summary>
public sealed class PictureCanvas
{
    public const int kSize = 96;

    private readonly Color[] _pixels = new Color[kSize * kSize];

    /// <summary>Paints every pixel inside the shape with the colour the function gives for that point.</summary>
    public PictureCanvas Fill(Func<Vector2, bool> inside, Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < kSize; y++)
        {
            for (var x = 0; x < kSize; x++)
            {
                var point = new Vector2((x + 0.5f) / kSize, 1 - (y + 0.5f) / kSize);
                if (inside(point))
                {
                    _pixels[y * kSize + x] = Blend(_pixels[y * kSize + x], colorAt(point));
                }
            }
        }
        return this;
    }

    public PictureCanvas Fill(Func<Vector2, bool> inside, Color color) => Fill(inside, _ => color);

    /// <summary>Text in block letters centred on the point, each cell <paramref name="cell"/> of the side.</summary>
    public PictureCanvas Text(string text, Vector2 center, float cell, Color color)
    {
        var width = text.Length * (BlockLetters.kWidth + 1) - 1;
        var left = center.X - width * cell / 2;
        var top = center.Y + BlockLetters.kHeight * cell / 2;
        return Fill(point =>
        {
            var column = (int)MathF.Floor((point.X - left) / cell);
            var row = (int)MathF.Floor((top - point.Y) / cell);
            if (point.X < left || point.Y > top || column >= width || row >= BlockLetters.kHeight)
            {
                return false;
            }
            var index = column / (BlockLetters.kWidth + 1);
            var inGlyph = column % (BlockLetters.kWidth + 1);
            return inGlyph < BlockLetters.kWidth && BlockLetters.Inked(text[index], inGlyph, row);
        }, color);
    }

    /// <summary>The picture as an in-memory texture.</summary>
    public Texture ToTexture()
    {
        var texture = new Texture(kSize, kSize);
        texture.SetPixels(_pixels);
        texture.Apply();
        return texture;
    }

    public static bool Disc(Vector2 point, Vector2 center, float radius) => Vector2.Distance(point, center) <= radius;

    public static bool Ring(Vector2 point, Vector2 center, float outer, float inner)
    {
        var distance = Vector2.Distance(point, center);
        return distance <= outer && distance >= inner;
    }

    /// <summary>A rectangle between the corners with corners rounded by the radius.</summary>
    public static bool RoundedBox(Vector2 point, Vector2 min, Vector2 max, float radius)
    {
        var inner = Vector2.Clamp(point, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.Distance(point, inner) <= radius;
    }

    public static bool Diamond(Vector2 point, Vector2 center, float radius) =>
        MathF.Abs(point.X - center.X) + MathF.Abs(point.Y - center.Y) <= radius;

    /// <summary>A five-pointed star with its top point up.</summary>
    public static bool Star(Vector2 point, Vector2 center, float outer, float inner)
    {
        var offset = point - center;
        var angle = MathF.Atan2(offset.X, offset.Y);
        var sector = MathF.Tau / 5;
        var local = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        var limit = inner + (outer - inner) * local;
        return offset.Length() <= limit;
    }

    /// <summary>A shield: straight top, sides that curve to a point at the bottom.</summary>
    public static bool Shield(Vector2 point, Vector2 center, float halfWidth, float halfHeight)
    {
        var dx = MathF.Abs(point.X - center.X) / halfWidth;
        var dy = (point.Y - center.Y) / halfHeight;
        return dy <= 1 && dy >= -1 && (dy >= 0 ? dx <= 1 : dx <= MathF.Sqrt(1 - dy * dy));
    }

    public static Color Shade(Color color, float factor) =>
        new((byte)Math.Clamp(color.R * factor, 0, 255), (byte)Math.Clamp(color.G * factor, 0, 255), (byte)Math.Clamp(color.B * factor, 0, 255), color.A);

    private static Color Blend(Color under, Color over)
    {
        if (over.A == 255 || under.A == 0)
        {
            return over;
        }
        var a = over.A / 255f;
        return new Color(
            (byte)(over.R * a + under.R * (1 - a)),
            (byte)(over.G * a + under.G * (1 - a)),
            (byte)(over.B * a + under.B * (1 - a)),
            (byte)Math.Max(under.A, over.A));
    }
}
