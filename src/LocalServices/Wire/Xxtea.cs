using System.Text;

namespace LocalServices.Wire;

/// <summary>
/// XXTEA as the game's encrypted forms use it: the plain bytes as little-endian words with their byte count as
/// one more word, the key text's UTF-8 bytes cut or zero-padded to 16 bytes, the cipher words as little-endian
/// bytes in Base64.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;

    /// <summary>Deciphers a Base64 cipher text; null when the text is not one the key can have produced.</summary>
    public static string? DecryptBase64(string base64, string key)
    {
        if (base64.Length == 0)
        {
            return string.Empty;
        }
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return null;
        }
        if (cipher.Length % 4 != 0 || cipher.Length < 8)
        {
            return null;
        }
        var words = new uint[cipher.Length / 4];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = BitConverter.ToUInt32(cipher, i * 4);
        }
        Decrypt(words, KeyWords(key));
        var length = words[^1];
        var available = (words.Length - 1) * 4;
        if (length > available || length <= available - 4)
        {
            return null;
        }
        var plain = new byte[available];
        for (var i = 0; i < words.Length - 1; i++)
        {
            BitConverter.GetBytes(words[i]).CopyTo(plain, i * 4);
        }
        try
        {
            return new UTF8Encoding(false, true).GetString(plain, 0, (int)length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static uint[] KeyWords(string key)
    {
        var bytes = new byte[16];
        var source = Encoding.UTF8.GetBytes(key);
        Array.Copy(source, bytes, Math.Min(16, source.Length));
        var words = new uint[4];
        for (var i = 0; i < 4; i++)
        {
            words[i] = BitConverter.ToUInt32(bytes, i * 4);
        }
        return words;
    }

    private static void Decrypt(uint[] v, uint[] k)
    {
        var n = v.Length;
        var rounds = 6 + 52 / n;
        var sum = unchecked((uint)(rounds * Delta));
        var y = v[0];
        while (rounds-- > 0)
        {
            var e = (sum >> 2) & 3;
            uint z;
            for (var p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= Mix(sum, y, z, p, e, k);
            }
            z = v[n - 1];
            y = v[0] -= Mix(sum, y, z, 0, e, k);
            sum -= Delta;
        }
    }

    private static uint Mix(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z));
}
