using System.Numerics;
using Engine;

namespace kolra.ui;

/// <summary>Small icons painted into in-memory textures, for widgets that show a currency's icon: a gold coin and a blue gem.</summary>
public static class PaintedIcons
{
    private const int kSize = 64;

    private static readonly Color s_coinRim = new(196, 138, 30);
    private static readonly Color s_coinFace = new(255, 204, 64);
    private static readonly Color s_coinShine = new(255, 236, 150);
    private static readonly Color s_gem = new(70, 150, 240);
    private static readonly Color s_gemLight = new(160, 210, 255);

    /// <summary>A round coin: a dark rim, a gold face and a light spot.</summary>
    public static Texture Coin() => Paint(static (x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f));
        return d > 0.48f ? Color.Clear
            : d > 0.38f ? s_coinRim
            : Vector2.Distance(new Vector2(x, y), new Vector2(0.38f, 0.62f)) < 0.1f ? s_coinShine
            : s_coinFace;
    });

    /// <summary>A cut gem standing on its point, lighter on its upper facets.</summary>
    public static Texture Gem() => Paint(static (x, y) =>
    {
        var dx = MathF.Abs(x - 0.5f);
        var inside = y >= 0.62f ? dx <= 0.46f * (1 - (y - 0.62f) / 0.3f) : dx <= 0.46f * (y - 0.06f) / 0.56f;
        return !inside || y < 0.06f || y > 0.92f ? Color.Clear : y > 0.62f ? s_gemLight : s_gem;
    });

    /// <summary>A square texture whose pixel at (x, y), in fractions of the side with y up, is <paramref name="colorAt"/>'s (rows are stored from the top).</summary>
    public static Texture Paint(Func<float, float, Color> colorAt) => Paint(kSize, kSize, colorAt);

    /// <summary>A texture of the size whose pixel at (x, y), in fractions of width and height with y up, is <paramref name="colorAt"/>'s.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[y * width + x] = colorAt((x + 0.5f) / width, 1 - (y + 0.5f) / height);
            }
        }
        texture.SetPixels(pixels);
        return texture;
    }
}
