using System.Security.Cryptography;
using System.Text;
using Wire;

namespace Game.Tests.Services;

public class XxteaTests
{
    private const string TailKey = "tail key";

    // The first vector is the one published with the common XXTEA libraries; the others were computed with a
    // separate reference implementation. The second key is zero-padded, the third cut to 16 bytes.
    [Theory]
    [InlineData("Hello World! 你好，中国！", "1234567890", "QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6")]
    [InlineData("hello", "short", "+VIoO71XoimaI9j9")]
    [InlineData("Grüße, world! 12345678", "a key longer than sixteen bytes", "h/Z1P5rNgWMXuxQtLby34S1Ev//ZVD+mGKCVFA==")]
    public void Enciphers_to_the_known_cipher_text_and_deciphers_it_back(string text, string key, string cipher)
    {
        Assert.Equal(cipher, Xxtea.EncryptToBase64(text, key));
        Assert.Equal(text, Xxtea.DecryptBase64(cipher, key));
    }

    [Fact]
    public void An_empty_text_stays_empty_and_a_wrong_key_reads_nothing()
    {
        Assert.Equal(string.Empty, Xxtea.EncryptToBase64(string.Empty, "key"));
        var cipher = Xxtea.EncryptToBase64("{\"a\":\"1\"}", "right key");
        Assert.NotEqual("{\"a\":\"1\"}", Xxtea.DecryptBase64(cipher, "wrong key"));
    }

    [Fact]
    public void Every_length_up_to_forty_bytes_round_trips_to_the_known_cipher_texts()
    {
        // Every tail of a last word (one to four bytes) and the round counts of 2 to 12 words; a three-byte
        // character makes the longer texts cross word boundaries mid-character. The digest of all the cipher
        // texts was computed with a separate reference implementation.
        var ciphers = new StringBuilder();
        for (var length = 0; length <= 40; length++)
        {
            var text = length >= 3 ? "€" + new string('x', length - 3) : new string('x', length);
            var cipher = Xxtea.EncryptToBase64(text, TailKey);
            Assert.Equal(text, Xxtea.DecryptBase64(cipher, TailKey));
            ciphers.Append(cipher).Append('\n');
        }
        Assert.Equal("29B21829CB0838BD482B5FEDE3066DFDD70A142B2723CF0F7D29134ED3D1ED5E",
            Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ciphers.ToString()))));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAA==")]
    [InlineData("AAAAAAAAAAA=")]
    public void A_text_that_is_no_cipher_of_a_whole_word_list_reads_nothing(string base64)
    {
        Assert.Null(Xxtea.DecryptBase64(base64, TailKey));
    }
}
