namespace Engine;

/// <summary>Deterministic generator (xoshiro128**, seeded through splitmix64): the same seed gives the same numbers on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed)
    {
        var x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float min, float max) => Scale(NextUInt(), min, max);

    /// <summary>The first <see cref="Range(float, float)"/> a source made with the seed gives, without making one.</summary>
    public static float FirstRange(int seed, float min, float max)
    {
        var x = (ulong)(uint)seed;
        SplitMix(ref x);
        var s1 = (uint)SplitMix(ref x);
        return Scale(RotateLeft(s1 * 5, 7) * 9, min, max);
    }

    // 24 random bits over 2^24 - 1 steps reach both ends exactly.
    private static float Scale(uint bits, float min, float max) => min + (max - min) * ((bits >> 8) / (float)((1 << 24) - 1));

    private static uint RotateLeft(uint value, int count) => (value << count) | (value >> (32 - count));

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
