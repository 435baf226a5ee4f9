using System.Text;

namespace kolra;

/// <summary>
/// The XXTEA block cipher over the UTF-8 bytes of a text: the bytes as little-endian words, the byte count as one
/// more word, the key's UTF-8 bytes cut or zero-padded to 16 bytes; the cipher words as little-endian bytes.
/// </summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;

    public static string EncryptToBase64(string text, string key) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key));

    public static byte[] Encrypt(byte[] plain, string key)
    {
        if (plain.Length == 0)
        {
            return plain;
        }
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("XXTEA here expects a little-endian machine.");
        }
        var words = new uint[(plain.Length + 3) / 4 + 1];
        Buffer.BlockCopy(plain, 0, words, 0, plain.Length);
        words[^1] = (uint)plain.Length;
        EncryptWords(words, KeyWords(key));
        var cipher = new byte[words.Length * 4];
        Buffer.BlockCopy(words, 0, cipher, 0, cipher.Length);
        return cipher;
    }

    private static uint[] KeyWords(string key)
    {
        var bytes = new byte[16];
        var source = Encoding.UTF8.GetBytes(key);
        Array.Copy(source, bytes, Math.Min(bytes.Length, source.Length));
        var words = new uint[4];
        Buffer.BlockCopy(bytes, 0, words, 0, bytes.Length);
        return words;
    }

    private static void EncryptWords(uint[] v, uint[] k)
    {
        var n = v.Length;
        var last = n - 1;
        var rounds = 6 + 52 / n;
        uint sum = 0;
        var z = v[last];
        while (rounds-- > 0)
        {
            sum = unchecked(sum + Delta);
            var e = (sum >> 2) & 3;
            for (var p = 0; p < n; p++)
            {
                var y = v[(p + 1) % n];
                z = v[p] = unchecked(v[p] + ((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z))));
            }
        }
    }
}
