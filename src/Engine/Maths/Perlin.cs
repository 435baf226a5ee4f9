/*
 * Noise finds the grid cell around a point, takes a gradient value from each of its four corners
 * and blends them with Fade weights. Hash picks a corner's gradient through a 256-entry table,
 * shuffled once from a fixed seed and only read afterwards. The pattern therefore repeats every
 * 256 units along both axes.
 */
namespace Engine;

/// <summary>Two-dimensional gradient noise with values in 0..1, smooth in both coordinates and the same for every run.</summary>
public static class Perlin
{
    private static readonly byte[] s_permutation = MakePermutation();

    public static float Noise(float x, float y)
    {
        // Floor rather than a bare cast keeps the offsets from going negative: x = -0.25 gives
        // cell -1 and offset 0.75.
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = Gradient(Hash(xi, yi), xf, yf);
        var b = Gradient(Hash(xi + 1, yi), xf - 1, yf);
        var c = Gradient(Hash(xi, yi + 1), xf, yf - 1);
        var d = Gradient(Hash(xi + 1, yi + 1), xf - 1, yf - 1);
        var value = Lerp(Lerp(a, b, u), Lerp(c, d, u), v);
        return Math.Clamp((value + 1) / 2, 0, 1);
    }

    /// <summary>
    /// The masks also bring negative cells into the table: -1 becomes 255.
    /// </summary>
    private static int Hash(int x, int y) => s_permutation[(s_permutation[x & 255] + y) & 255];

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static byte[] MakePermutation()
    {
        var random = new SeededRandom(1337);
        var values = Enumerable.Range(0, 256).Select(static i => (byte)i).ToArray();
        for (var i = values.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return values;
    }
}
