using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace kolra;

/// <summary>
/// The XXTEA block cipher over the UTF-8 bytes of a text: the bytes as little-endian words, the byte count as one
/// more word, the key's UTF-8 bytes cut or zero-padded to 16 bytes; the cipher words as little-endian bytes in
/// Base64. The words are built in a pooled buffer, so a call allocates only the Base64 text it returns.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int StackKeyBytes = 256;

    public static string EncryptToBase64(string text, string key)
    {
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("XXTEA here expects a little-endian machine.");
        }
        var byteCount = Encoding.UTF8.GetByteCount(text);
        if (byteCount == 0)
        {
            return string.Empty;
        }
        Span<uint> k = stackalloc uint[4];
        KeyWords(key, k);
        var wordCount = (byteCount + 3) / 4 + 1;
        var rented = ArrayPool<uint>.Shared.Rent(wordCount);
        try
        {
            var words = rented.AsSpan(0, wordCount);
            words[^2] = 0;
            Encoding.UTF8.GetBytes(text, MemoryMarshal.AsBytes(words));
            words[^1] = (uint)byteCount;
            EncryptWords(words, k);
            return Convert.ToBase64String(MemoryMarshal.AsBytes(words));
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(rented);
        }
    }

    private static void KeyWords(string key, Span<uint> words)
    {
        var count = Encoding.UTF8.GetByteCount(key);
        Span<byte> source = count <= StackKeyBytes ? stackalloc byte[count] : new byte[count];
        Encoding.UTF8.GetBytes(key, source);
        words.Clear();
        source[..Math.Min(16, count)].CopyTo(MemoryMarshal.AsBytes(words));
    }

    private static void EncryptWords(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        var last = n - 1;
        var rounds = 6 + 52 / n;
        uint sum = 0;
        var z = v[last];
        while (rounds-- > 0)
        {
            sum = unchecked(sum + Delta);
            var e = (int)(sum >> 2) & 3;
            uint y;
            for (var p = 0; p < last; p++)
            {
                y = v[p + 1];
                z = v[p] = unchecked(v[p] + Mix(sum, y, z, k[(p & 3) ^ e]));
            }
            y = v[0];
            z = v[last] = unchecked(v[last] + Mix(sum, y, z, k[(last & 3) ^ e]));
        }
    }

    private static uint Mix(uint sum, uint y, uint z, uint keyWord) =>
        unchecked((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (keyWord ^ z)));
}
