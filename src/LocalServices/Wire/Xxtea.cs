using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace LocalServices.Wire;

/// <summary>
/// XXTEA as the game's encrypted forms use it: the plain bytes as little-endian words with their byte count as
/// one more word, the key text's UTF-8 bytes cut or zero-padded to 16 bytes, the cipher words as little-endian
/// bytes in Base64. The cipher is deciphered in place in a pooled buffer, so a call allocates only its text.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int StackKeyBytes = 256;
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Deciphers a Base64 cipher text; null when the text is not one the key can have produced.</summary>
    public static string? DecryptBase64(string base64, string key)
    {
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("XXTEA here expects a little-endian machine.");
        }
        if (base64.Length == 0)
        {
            return string.Empty;
        }
        var rented = ArrayPool<uint>.Shared.Rent((base64.Length / 4 * 3 + 3) / 4);
        try
        {
            var buffer = MemoryMarshal.AsBytes(rented.AsSpan());
            if (!Convert.TryFromBase64String(base64, buffer, out var count) || count % 4 != 0 || count < 8)
            {
                return null;
            }
            var words = rented.AsSpan(0, count / 4);
            Span<uint> k = stackalloc uint[4];
            KeyWords(key, k);
            Decrypt(words, k);
            var length = words[^1];
            var available = (words.Length - 1) * 4;
            if (length > available || length <= available - 4)
            {
                return null;
            }
            return StrictUtf8.GetString(buffer[..(int)length]);
        }
        catch (DecoderFallbackException)
        {
            return null;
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

    private static void Decrypt(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        var rounds = 6 + 52 / n;
        var sum = unchecked((uint)(rounds * Delta));
        var y = v[0];
        while (rounds-- > 0)
        {
            var e = (int)(sum >> 2) & 3;
            uint z;
            for (var p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= Mix(sum, y, z, k[(p & 3) ^ e]);
            }
            z = v[n - 1];
            y = v[0] -= Mix(sum, y, z, k[e]);
            sum -= Delta;
        }
    }

    private static uint Mix(uint sum, uint y, uint z, uint keyWord) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (keyWord ^ z));
}
