namespace Engine.Tests;

public sealed class TextureTests
{
    // Written by an independent encoder (Python's zlib), 5x3 pixels, rows filtered with all five PNG filters.
    private const string RgbaInterlaced =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADCAYAAAEsMfVuAAAAQElEQVR4nGNgYGD4z3iCYUo8UwqD13pmhhPb/qekLDWYluLFwWLEoHodKLqBwejE7evTTqi2MzKkRP8Hit5AxgD9mRdFUCtlxwAAAABJRU5ErkJggg==";

    private const string Palette2BitWithAlpha =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADAgMAAAAmWC1rAAAADFBMVEX/AAAA/wAAAP8JCQlccX6GAAAAAnRSTlP/gAgPs2oAAAARSURBVHicY5BmYMy5wuTqAAAHIwHkKKX6awAAAABJRU5ErkJggg==";

    private const string Rgb16BitWithTransparentColour =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADEAIAAACExI7sAAAABnRSTlMyyBI1AQLR1OovAAAAP0lEQVR4nGNgYBAy+f/f6ASITJ0AImdEgMjTCiCSEShtCpJmYGBiNgaS//6CSAYGCMkExIwgBgPjv78INowEAC84GVLx1S1KAAAAAElFTkSuQmCC";

    [Fact]
    public void Interlaced_rgba_images_decode_through_every_row_filter()
    {
        var texture = Decode(RgbaInterlaced);
        Assert.Equal((5, 3), (texture.Width, texture.Height));
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                Assert.Equal(new Color((byte)(x * 50), (byte)(y * 100), (byte)((x * 37 + y * 91) % 256), (byte)(255 - x * 40)), texture.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Packed_palette_images_take_the_alpha_of_their_transparency_chunk()
    {
        var texture = Decode(Palette2BitWithAlpha);
        Color[] palette = [new(255, 0, 0), new(0, 255, 0, 128), new(0, 0, 255), new(9, 9, 9)];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                Assert.Equal(palette[(x + y) % 4], texture.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Sixteen_bit_images_keep_the_high_byte_and_clear_the_transparent_colour()
    {
        var texture = Decode(Rgb16BitWithTransparentColour);
        Assert.Equal(new Color(13000 >> 8, 0x12, 0x01, 0), texture.GetPixel(1, 1));
        Assert.Equal(new Color(4 * 13000 >> 8, 0x12, 0xFF), texture.GetPixel(4, 2));
        Assert.Equal(new Color(13000 >> 8, 0x12, 0xFF), texture.GetPixel(1, 0));
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void Encoded_pixels_decode_to_the_same_picture(TextureFormat format)
    {
        var texture = new Texture(7, 4, format);
        for (var i = 0; i < 28; i++)
        {
            texture.SetPixel(i % 7, i / 7, new Color((byte)(i * 9), (byte)(255 - i), (byte)(i * i), (byte)(i * 8)));
        }
        var copy = new Texture(1, 1);
        copy.LoadImage(texture.EncodeToPng());
        Assert.Equal(texture.GetPixels(), copy.GetPixels());
        Assert.Equal(format == TextureFormat.RGB24 ? 255 : 8, copy.GetPixel(1, 0).A);
        Assert.Equal(1, copy.Version);
    }

    [Fact]
    public void Damaged_data_is_refused_and_leaves_the_texture_as_it_was()
    {
        var good = Convert.FromBase64String(Palette2BitWithAlpha);
        var badChecksum = (byte[])good.Clone();
        badChecksum[20] ^= 1;
        var texture = new Texture(2, 2);
        foreach (var data in new[] { "not a png"u8.ToArray(), badChecksum, good[..40], HeaderPromisingAnExtraRow() })
        {
            Assert.Throws<InvalidDataException>(() => texture.LoadImage(data));
            Assert.Equal((2, 2, 0), (texture.Width, texture.Height, texture.Version));
        }
    }

    [Fact]
    public void Huge_declared_sizes_are_refused_before_anything_is_allocated()
    {
        var huge = new Texture(1, 1).EncodeToPng();
        huge[16] = 0x7F;
        FixHeaderChecksum(huge);
        Assert.Throws<InvalidDataException>(() => new Texture(1, 1).LoadImage(huge));
    }

    [Fact]
    public void File_textures_are_equal_by_path_and_hold_no_pixels()
    {
        var file = new Texture("textures/knight.png");
        Assert.Equal(new Texture("textures/knight.png"), file);
        Assert.NotEqual(new Texture(1, 1), new Texture(1, 1));
        Assert.False(file.InMemory);
        Assert.Throws<InvalidOperationException>(() => file.EncodeToPng());
        Assert.Throws<InvalidOperationException>(() => file.LoadImage(new Texture(1, 1).EncodeToPng()));
    }

    private static Texture Decode(string base64)
    {
        var texture = new Texture(1, 1);
        texture.LoadImage(Convert.FromBase64String(base64));
        return texture;
    }

    /// <summary>A 5x2 image whose header claims a third row.</summary>
    private static byte[] HeaderPromisingAnExtraRow()
    {
        var png = new Texture(5, 2).EncodeToPng();
        png[23] = 3;
        FixHeaderChecksum(png);
        return png;
    }

    private static void FixHeaderChecksum(byte[] png)
    {
        var crc = Crc32.Of(png.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
    }
}
