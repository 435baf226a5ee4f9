using System.Security.Cryptography;
using System.Text;
using StbImageWriteSharp;

namespace LocalServices.Cloud.Social;

/// <summary>
/// Draws the profile picture of a social identity: a round badge in a colour of the identity's own with a light head
/// and shoulders on it, the same for one identity every time.
/// </summary>
internal static class PictureDrawer
{
    public const int Size = 128;

    public static byte[] Draw(string id)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        var background = (R: 60 + seed[0] % 150, G: 60 + seed[1] % 150, B: 60 + seed[2] % 150);
        var figure = (R: 236, G: 240, B: 246);
        var rgba = new byte[Size * Size * 4];
        const float centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var badge = Coverage(Distance(x, y, centre, centre), Size / 2f - 1);
                var head = Coverage(Distance(x, y, centre, Size * 0.4f), Size * 0.17f);
                var shoulders = y > Size * 0.62f ? Coverage(Distance(x, y * 0.8f, centre, Size * 0.95f * 0.8f), Size * 0.32f) : 0;
                var onFigure = Math.Max(head, shoulders) * badge;
                var i = (y * Size + x) * 4;
                rgba[i] = Mix(background.R, figure.R, onFigure);
                rgba[i + 1] = Mix(background.G, figure.G, onFigure);
                rgba[i + 2] = Mix(background.B, figure.B, onFigure);
                rgba[i + 3] = (byte)Math.Round(badge * 255);
            }
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, Size, Size, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>How much of a pixel at that distance from a disc's centre the disc covers, with a one-pixel soft edge.</summary>
    private static float Coverage(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0, 1);

    private static byte Mix(int from, int to, float amount) => (byte)Math.Round(from + (to - from) * amount);
}
