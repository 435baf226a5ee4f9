using kolra;

namespace Game.Tests.Services;

public class XxteaTests
{
    // The first vector is the one published with the common XXTEA libraries; the others were computed with a
    // separate reference implementation. The second key is zero-padded, the third cut to 16 bytes.
    [Theory]
    [InlineData("Hello World! 你好，中国！", "1234567890", "QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6")]
    [InlineData("hello", "short", "+VIoO71XoimaI9j9")]
    [InlineData("Grüße, world! 12345678", "a key longer than sixteen bytes", "h/Z1P5rNgWMXuxQtLby34S1Ev//ZVD+mGKCVFA==")]
    public void Enciphers_to_the_known_cipher_text_and_the_services_decipher_it(string text, string key, string cipher)
    {
        Assert.Equal(cipher, Xxtea.EncryptToBase64(text, key));
        Assert.Equal(text, LocalServices.Wire.Xxtea.DecryptBase64(cipher, key));
    }

    [Fact]
    public void An_empty_text_stays_empty_and_a_wrong_key_reads_nothing()
    {
        Assert.Equal(string.Empty, Xxtea.EncryptToBase64(string.Empty, "key"));
        var cipher = Xxtea.EncryptToBase64("{\"a\":\"1\"}", "right key");
        Assert.NotEqual("{\"a\":\"1\"}", LocalServices.Wire.Xxtea.DecryptBase64(cipher, "wrong key"));
    }
}
