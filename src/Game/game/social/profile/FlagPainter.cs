using System.Numerics;
using Engine;
using kolra.ui;

namespace game.social.profile;

/// <summary>
/// Paints the nation flags of the flag catalogue into in-memory textures of 3 by 2: the catalogue's countries in
/// their own colours and shapes, any other country as two bands in colours taken from its code.
/// </summary>
public static class FlagPainter
{
    public const int kWidth = 96;
    public const int kHeight = 64;

    private static readonly Color s_red = new(206, 32, 41);
    private static readonly Color s_white = new(250, 250, 250);
    private static readonly Color s_blue = new(0, 56, 148);
    private static readonly Color s_yellow = new(255, 205, 0);
    private static readonly Color s_green = new(0, 146, 63);
    private static readonly Color s_black = new(20, 20, 20);
    private static readonly Color s_saffron = new(255, 153, 51);
    private static readonly Color s_navy = new(0, 0, 128);

    /// <summary>The record's image, painted for its country on first use.</summary>
    public static Texture Of(FlagCountryConfig flag) => flag.img ??= Paint(flag.iso);

    public static Texture Paint(CountryCode iso) => PaintedIcons.Paint(kWidth, kHeight, iso switch
    {
        CountryCode.VN => static (x, y) => InStar(x, y, 0.5f, 0.5f, 0.3f) ? s_yellow : s_red,
        CountryCode.US => static (x, y) => x < 0.4f && y > 0.46f ? s_blue : (int)(y * 13) % 2 == 0 ? s_red : s_white,
        CountryCode.GB => static (x, y) => UnionFlag(x, y),
        CountryCode.JP => static (x, y) => Disc(x, y, 0.2f) ? s_red : s_white,
        CountryCode.KR => static (x, y) => Disc(x, y, 0.22f) ? (y > 0.5f ? s_red : s_blue) : s_white,
        CountryCode.DE => static (x, y) => y > 2 / 3f ? s_black : y > 1 / 3f ? s_red : s_yellow,
        CountryCode.FR => static (x, y) => x < 1 / 3f ? s_blue : x < 2 / 3f ? s_white : s_red,
        CountryCode.BR => static (x, y) => Disc(x, y, 0.18f) ? s_blue : MathF.Abs(x - 0.5f) / 0.42f + MathF.Abs(y - 0.5f) / 0.4f <= 1 ? s_yellow : s_green,
        CountryCode.IN => static (x, y) => y > 2 / 3f ? s_saffron : y < 1 / 3f ? s_green : Disc(x, y, 0.09f) ? s_navy : s_white,
        CountryCode.TH => static (x, y) => y > 1 / 3f && y < 2 / 3f ? s_navy : y > 1 / 6f && y < 5 / 6f ? s_white : s_red,
        _ => Bands(iso),
    });

    private static Func<float, float, Color> Bands(CountryCode iso)
    {
        var seed = (int)iso;
        var top = Hue(seed * 47);
        var bottom = Hue(seed * 47 + 140);
        return (_, y) => y > 0.5f ? top : bottom;
    }

    private static Color Hue(int degrees)
    {
        var h = (degrees % 360) / 60f;
        var x = 1 - MathF.Abs(h % 2 - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color((byte)(40 + r * 200), (byte)(40 + g * 200), (byte)(40 + b * 200));
    }

    /// <summary>Inside a disc at the middle, its radius a share of the height, on the 3 by 2 field.</summary>
    private static bool Disc(float x, float y, float radius) =>
        Vector2.Distance(new Vector2(x * 1.5f, y), new Vector2(0.75f, 0.5f)) <= radius;

    private static Color UnionFlag(float x, float y)
    {
        var (px, py) = (x * 1.5f, y);
        var diagonal = MathF.Min(MathF.Abs(py - px / 1.5f), MathF.Abs(py - (1 - px / 1.5f)));
        return MathF.Abs(px - 0.75f) < 0.06f || MathF.Abs(py - 0.5f) < 0.09f ? s_red
            : MathF.Abs(px - 0.75f) < 0.11f || MathF.Abs(py - 0.5f) < 0.16f ? s_white
            : diagonal < 0.04f ? s_red
            : diagonal < 0.09f ? s_white
            : s_blue;
    }

    /// <summary>Inside a five-pointed star at (cx, cy), point up, of the outer radius, a share of the height, on the 3 by 2 field.</summary>
    private static bool InStar(float x, float y, float cx, float cy, float radius)
    {
        var point = new Vector2((x - cx) * 1.5f, y - cy);
        var inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = StarCorner(i, radius);
            var b = StarCorner(j, radius);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>Corner <paramref name="index"/> of the star's outline: even ones on the outer radius, odd ones on the inner.</summary>
    private static Vector2 StarCorner(int index, float radius)
    {
        var angle = index * MathF.PI / 5;
        var length = index % 2 == 0 ? radius : radius * 0.382f;
        return new Vector2(MathF.Sin(angle) * length, MathF.Cos(angle) * length);
    }
}
