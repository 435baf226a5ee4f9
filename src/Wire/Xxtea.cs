/*
 * Turns a text into Base64 cipher text under a key, and back. Both public methods rent words from
 * the shared pool, lay the bytes over them, run the cipher in place and return the buffer in a
 * finally block. KeyWords and Mix serve both directions, and DecryptWords undoes the steps of
 * EncryptWords in reverse order, so a change to one needs its counterpart in the other. No state
 * is kept between calls.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Wire;

/// <summary>
/// The XXTEA block cipher of the encrypted request forms, in both directions: the UTF-8 bytes of a text as
/// little-endian words, the byte count as one more word, the key's UTF-8 bytes cut or zero-padded to 16 bytes; the
/// cipher words as little-endian bytes in Base64. The words are worked on in a pooled buffer, so a call allocates
/// only the text it returns.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int StackKeyBytes = 256;
    /// <summary>
    /// Throws on invalid bytes instead of replacing them, so that DecryptBase64 can turn a garbled
    /// result into null.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static string EncryptToBase64(string text, string key)
    {
        RequireLittleEndian();
        var byteCount = Encoding.UTF8.GetByteCount(text);
        if (byteCount == 0)
        {
            return string.Empty;
        }
        Span<uint> k = stackalloc uint[4];
        KeyWords(key, k);
        // Text bytes rounded up to whole words, plus the length word: 4 bytes give 2 words, 5
        // bytes give 3. Empty text has already returned, so the cipher gets at least two words.
        var wordCount = (byteCount + 3) / 4 + 1;
        var rented = ArrayPool<uint>.Shared.Rent(wordCount);
        try
        {
            var words = rented.AsSpan(0, wordCount);
            // A rented array may hold old data, and the text may fill only part of its last word.
            // With 5 bytes, the three left over must be zero for the output to depend on text and
            // key alone.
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

    /// <summary>Deciphers a Base64 cipher text; null when the text is not one the key can have produced.</summary>
    public static string? DecryptBase64(string base64, string key)
    {
        RequireLittleEndian();
        if (base64.Length == 0)
        {
            return string.Empty;
        }
        // Room for the most the Base64 can decode to: 16 characters give up to 12 bytes, so 3
        // words.
        var rented = ArrayPool<uint>.Shared.Rent((base64.Length / 4 * 3 + 3) / 4);
        try
        {
            var buffer = MemoryMarshal.AsBytes(rented.AsSpan());
            // A cipher text is whole words, at least two of them: one of text and the length.
            if (!Convert.TryFromBase64String(base64, buffer, out var count) || count % 4 != 0 || count < 8)
            {
                return null;
            }
            var words = rented.AsSpan(0, count / 4);
            Span<uint> k = stackalloc uint[4];
            KeyWords(key, k);
            DecryptWords(words, k);
            var length = words[^1];
            var available = (words.Length - 1) * 4;
            // The length must end inside the last text word, as the rounding in EncryptToBase64
            // leaves it. With 3 words, 8 bytes are available and only 5 to 8 pass.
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

    private static void RequireLittleEndian()
    {
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("XXTEA here expects a little-endian machine.");
        }
    }

    private static void KeyWords(string key, Span<uint> words)
    {
        var count = Encoding.UTF8.GetByteCount(key);
        Span<byte> source = count <= StackKeyBytes ? stackalloc byte[count] : new byte[count];
        Encoding.UTF8.GetBytes(key, source);
        // Clearing first gives a short key its zero padding: a 3-byte key leaves 13 zero bytes.
        words.Clear();
        source[..Math.Min(16, count)].CopyTo(MemoryMarshal.AsBytes(words));
    }

    private static void EncryptWords(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        var last = n - 1;
        // Short messages get more rounds: 32 for 2 words, 23 for 3, and 6 from 53 words on.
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
                // z carries the word just enciphered into the next step, so the words must be
                // taken in ascending order.
                z = v[p] = unchecked(v[p] + Mix(sum, y, z, k[(p & 3) ^ e]));
            }
            // The last word has no right neighbour and wraps round to the first, which this round
            // has already changed.
            y = v[0];
            z = v[last] = unchecked(v[last] + Mix(sum, y, z, k[(last & 3) ^ e]));
        }
    }

    private static void DecryptWords(Span<uint> v, ReadOnlySpan<uint> k)
    {
        var n = v.Length;
        var rounds = 6 + 52 / n;
        // Starts at the sum the last encryption round used, modulo 2^32, and steps back by Delta
        // each round.
        var sum = unchecked((uint)(rounds * Delta));
        var y = v[0];
        while (rounds-- > 0)
        {
            var e = (int)(sum >> 2) & 3;
            uint z;
            // Runs from the last word down, so that each Mix sees the same neighbours it saw
            // during encryption.
            for (var p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] = unchecked(v[p] - Mix(sum, y, z, k[(p & 3) ^ e]));
            }
            z = v[n - 1];
            y = v[0] = unchecked(v[0] - Mix(sum, y, z, k[e]));
            sum = unchecked(sum - Delta);
        }
    }

    private static uint Mix(uint sum, uint y, uint z, uint keyWord) =>
        unchecked((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (keyWord ^ z)));
}
