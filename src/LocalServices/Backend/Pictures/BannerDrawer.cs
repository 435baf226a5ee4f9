using System.Security.Cryptography;
using System.Text;
using StbImageWriteSharp;

namespace LocalServices.Backend.Pictures;

/// <summary>
/// Draws a sale banner: a wide band shading from one warm colour to another of the banner's own, crossed by light
/// diagonal stripes and strewn with soft round flakes, the same for one name every time.
/// </summary>
internal static class BannerDrawer
{
    public const int Width = 640;
    public const int Height = 220;

    private const int Flakes = 14;
    private const int StripePeriod = 90;

    public static byte[] Draw(string name)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        var left = (R: 150 + seed[0] % 90, G: 30 + seed[1] % 60, B: 40 + seed[2] % 60);
        var right = (R: 200 + seed[3] % 55, G: 110 + seed[4] % 90, B: 20 + seed[5] % 40);
        var flakes = Enumerable.Range(0, Flakes)
            .Select(i => (X: seed[(6 + i) % seed.Length] / 255f * Width, Y: seed[(20 + i) % seed.Length] / 255f * Height, Radius: 6 + seed[(i * 3) % seed.Length] % 14))
            .ToList();
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var along = x / (float)(Width - 1);
                var light = ((x + y) % StripePeriod) < StripePeriod / 6 ? 0.18f : 0f;
                foreach (var flake in flakes)
                {
                    var distance = MathF.Sqrt((x - flake.X) * (x - flake.X) + (y - flake.Y) * (y - flake.Y));
                    light = Math.Max(light, Math.Clamp(flake.Radius - distance + 0.5f, 0, 1) * 0.55f);
                }
                var i = (y * Width + x) * 4;
                rgba[i] = Shade(left.R, right.R, along, light);
                rgba[i + 1] = Shade(left.G, right.G, along, light);
                rgba[i + 2] = Shade(left.B, right.B, along, light);
                rgba[i + 3] = 255;
            }
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, Width, Height, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>The colour between the two ends at the position, lightened towards white by the amount.</summary>
    private static byte Shade(int from, int to, float along, float light)
    {
        var colour = from + (to - from) * along;
        return (byte)Math.Round(colour + (255 - colour) * light);
    }
}
