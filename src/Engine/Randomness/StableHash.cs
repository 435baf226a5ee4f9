
namespace Engine;

/// <summary>
/// 32-bit FNV-1a over the UTF-8 bytes of a string: the same value in every process and on every peer
/// (unlike <see cref="string.GetHashCode()"/>, which is randomised per process).
/// </summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static uint Of(string text)
    {
        var hash = OffsetBasis;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            hash = Mix(hash, buffer[..rune.EncodeToUtf8(buffer)]);
        }
        return hash;
    }

    public static int OfSigned(string text) => unchecked((int)Of(text));

    public static uint Of(ReadOnlySpan<byte> bytes) => Mix(OffsetBasis, bytes);

    private static uint Mix(uint hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * Prime;
        }
        return hash;
    }
}
