namespace Engine;

/// <summary>
/// Two-dimensional gradient noise in [0, 1]: smooth, the same value for the same point on every run, and 0.5 on every
/// whole-number grid point.
/// </summary>
public static class PerlinNoise
{
    private static readonly int[] s_permutation = BuildPermutation();

    /// <summary>The noise at (x, y), in [0, 1].</summary>
    public static float Sample(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var xi = cellX & 255;
        var yi = cellY & 255;
        var u = Fade(fx);
        var v = Fade(fy);
        var aa = s_permutation[s_permutation[xi] + yi];
        var ab = s_permutation[s_permutation[xi] + yi + 1];
        var ba = s_permutation[s_permutation[xi + 1] + yi];
        var bb = s_permutation[s_permutation[xi + 1] + yi + 1];
        var bottom = Lerp(Gradient(aa, fx, fy), Gradient(ba, fx - 1, fy), u);
        var top = Lerp(Gradient(ab, fx, fy - 1), Gradient(bb, fx - 1, fy - 1), u);
        var value = Lerp(bottom, top, v);
        return Math.Clamp(value * 0.5f + 0.5f, 0, 1);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The dot product of the offset with one of eight unit-length-ish gradient directions.</summary>
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    /// <summary>A fixed shuffle of 0..255 (from a fixed seed), repeated once so that lookups need no wrap.</summary>
    private static int[] BuildPermutation()
    {
        var values = Enumerable.Range(0, 256).ToArray();
        var random = new SeededRandom(1337);
        for (var i = values.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return [.. values, .. values];
    }
}
