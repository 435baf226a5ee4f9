/*
 * Encrypts text to Base64 and decrypts it again, giving the benchmark an independent result to
 * compare and time. Encrypt and Decrypt get four key words from KeyWords and mix the whole message
 * in place through Mix; Decrypt walks the rounds and words backwards. Both work in a pooled array
 * viewed as words and bytes at once, and no message state outlives a call.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Bench;

/// <summary>
/// A plain span-based XXTEA of the game's form format (UTF-8 bytes as little-endian words, the byte count as one
/// more word, the key cut or zero-padded to 16 bytes, Base64 outside): the yardstick for the project's codec.
/// </summary>
public static class XxteaReference
{
    private const uint Delta = 0x9E3779B9;
    /// <summary>
    /// Throws on malformed UTF-8 instead of substituting characters, so Decrypt can answer null for
    /// it.
    /// </summary>
    private static readonly UTF8Encoding Strict = new(false, true);

    public static string Encrypt(string text, string key)
    {
        Span<uint> k = stackalloc uint[4];
        KeyWords(key, k);
        var byteCount = Encoding.UTF8.GetByteCount(text);
        if (byteCount == 0)
        {
            return string.Empty;
        }
        // Rounds up to whole words and adds the length word: 5 bytes take 2 + 1 = 3 words, so n is
        // at least 2.
        var wordCount = (byteCount + 3) / 4 + 1;
        var rented = ArrayPool<uint>.Shared.Rent(wordCount);
        var words = rented.AsSpan(0, wordCount);
        // A rented array may hold old data; clearing it keeps the padding after the text zero and
        // the cipher repeatable.
        words.Clear();
        var bytes = MemoryMarshal.AsBytes(words);
        Encoding.UTF8.GetBytes(text, bytes);
        words[^1] = (uint)byteCount;
        var n = words.Length;
        var rounds = 6 + 52 / n;
        uint sum = 0;
        var z = words[n - 1];
        while (rounds-- > 0)
        {
            sum += Delta;
            var e = (sum >> 2) & 3;
            uint y;
            int p;
            for (p = 0; p < n - 1; p++)
            {
                y = words[p + 1];
                z = words[p] += Mix(sum, y, z, p, e, k);
            }
            // The last word's right neighbour wraps round to word 0, already changed in this
            // round.
            y = words[0];
            z = words[p] += Mix(sum, y, z, p, e, k);
        }
        var cipher = Convert.ToBase64String(bytes);
        ArrayPool<uint>.Shared.Return(rented);
        return cipher;
    }

    public static string? Decrypt(string base64, string key)
    {
        Span<uint> k = stackalloc uint[4];
        KeyWords(key, k);
        var rented = ArrayPool<uint>.Shared.Rent(base64.Length / 16 * 3 + 3);
        try
        {
            var buffer = MemoryMarshal.AsBytes(rented.AsSpan());
            if (!Convert.TryFromBase64String(base64, buffer, out var count) || count % 4 != 0 || count < 8)
            {
                return null;
            }
            var words = rented.AsSpan(0, count / 4);
            var n = words.Length;
            var rounds = 6 + 52 / n;
            // Starts from the sum Encrypt ended on, wrapped to 32 bits, and steps down.
            var sum = (uint)rounds * Delta;
            var y = words[0];
            while (rounds-- > 0)
            {
                var e = (sum >> 2) & 3;
                uint z;
                int p;
                for (p = n - 1; p > 0; p--)
                {
                    z = words[p - 1];
                    y = words[p] -= Mix(sum, y, z, p, e, k);
                }
                z = words[n - 1];
                y = words[0] -= Mix(sum, y, z, 0, e, k);
                sum -= Delta;
            }
            var length = words[^1];
            var available = (n - 1) * 4;
            // The length must end inside the last data word: with n = 3, only 5 to 8 pass.
            if (length > available || length <= available - 4)
            {
                return null;
            }
            return Strict.GetString(buffer[..(int)length]);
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
        Span<byte> source = stackalloc byte[Encoding.UTF8.GetMaxByteCount(key.Length)];
        Span<byte> bytes = stackalloc byte[16];
        bytes.Clear();
        var count = Encoding.UTF8.GetBytes(key, source);
        source[..Math.Min(16, count)].CopyTo(bytes);
        for (var i = 0; i < 4; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(4 * i)..]);
        }
    }

    /// <summary>
    /// Both operands of the key index are 0 to 3, so it stays in range: p = 5, e = 2 gives 1 ^ 2 =
    /// 3.
    /// </summary>
    private static uint Mix(uint sum, uint y, uint z, int p, uint e, ReadOnlySpan<uint> k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));
}
