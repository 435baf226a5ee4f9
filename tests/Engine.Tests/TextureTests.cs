/*
 * Checks textures held in memory: decoding PNG data, encoding it again, editing loaded pixels and
 * refusing damaged files. Good images come from the Base64 constants through Decode, and damaged
 * ones are built by DamagedFile or by changing bytes of a good file. Where a change should be
 * caught by something other than the checksum, the checksum is computed again afterwards. A
 * refused load must throw InvalidDataException and leave size, pixel version and all later use of
 * the texture unaffected by the bad data.
 */
namespace Engine.Tests;

public sealed class TextureTests
{
    // Written by an independent encoder (Python's zlib), 5x3 pixels, rows filtered with all five PNG filters.
    private const string RgbaInterlaced =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAADCAYAAAEsMfVuAAAAQElEQVR4nGNgYGD4z3iCYUo8UwqD13pmhhPb/qekLDWYluLFwWLEoHodKLqBwejE7evTTqi2MzKkRP8Hit5AxgD9mRdFUCtlxwAAAABJRU5ErkJggg==";

    /// <summary>
    /// Its pixel at (x, y) is palette entry (x + y) % 4, a rule that the decoding and editing tests
    /// both rely on.
    /// </summary>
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
                // The formula gives neighbouring pixels different values in each channel, so
                // swapped rows, columns or channels show up. Pixel (4, 2) is red 200, green 200,
                // blue (148 + 182) % 256 = 74 and alpha 95.
                Assert.Equal(new Color((byte)(x * 50), (byte)(y * 100), (byte)((x * 37 + y * 91) % 256), (byte)(255 - x * 40)), texture.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Packed_palette_images_take_the_alpha_of_their_transparency_chunk()
    {
        var texture = Decode(Palette2BitWithAlpha);
        // Only entry 1 has an alpha from the transparency chunk; the others stay opaque.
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
        // 13000 >> 8 is 50. The transparent pixel keeps its colour and only its alpha becomes 0.
        Assert.Equal(new Color(13000 >> 8, 0x12, 0x01, 0), texture.GetPixel(1, 1));
        // Multiplication binds tighter than the shift, so this is 52000 >> 8 = 203.
        Assert.Equal(new Color(4 * 13000 >> 8, 0x12, 0xFF), texture.GetPixel(4, 2));
        // Shares red and green with the transparent pixel but differs in blue, so it must stay
        // opaque: the whole colour has to match.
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
            // The casts keep the low 8 bits, so i * i wraps from i = 16 on, where 256 becomes 0.
            texture.SetPixel(i % 7, i / 7, new Color((byte)(i * 9), (byte)(255 - i), (byte)(i * i), (byte)(i * 8)));
        }
        var copy = new Texture(1, 1);
        var png = texture.EncodeToPng();
        copy.LoadImage(png);
        // In a PNG header, bytes 24, 25 and 28 are bit depth, colour type and interlacing. Type 2
        // has no alpha and type 6 has it.
        Assert.Equal((8, format == TextureFormat.RGB24 ? 2 : 6, 0), (png[24], png[25], png[28]));
        Assert.Equal(texture.GetPixels(), copy.GetPixels());
        // Pixel (1, 0) is i = 1 and was set with alpha 8, which RGB24 cannot hold and so reads as
        // 255.
        Assert.Equal(format == TextureFormat.RGB24 ? 255 : 8, copy.GetPixel(1, 0).A);
        // A load counts as one change, however many pixels it sets.
        Assert.Equal(1, copy.Version);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("one pixel")]
    [InlineData("all pixels")]
    [InlineData("size")]
    public void A_loaded_image_uploads_and_changes_as_its_decoded_pixels_would(string edit)
    {
        Color[] palette = [new(255, 0, 0), new(0, 255, 0, 128), new(0, 0, 255), new(9, 9, 9)];
        // Index i stands for x = i % 5 and y = i / 5, which gives the same diagonal pattern as the
        // palette test.
        var expected = Enumerable.Range(0, 15).Select(i => palette[(i % 5 + i / 5) % 4]).ToArray();
        var texture = Decode(Palette2BitWithAlpha);
        Assert.Equal(expected, texture.Pixels.ToArray());
        var marked = new Color(1, 2, 3, 4);
        switch (edit)
        {
            case "one pixel":
                texture.SetPixel(3, 2, marked);
                // Pixel (3, 2) is index 2 * 5 + 3 = 13.
                expected[13] = marked;
                break;
            case "all pixels":
                Array.Fill(expected, marked);
                texture.SetPixels(expected);
                break;
            case "size":
                // Resizing drops the old picture, so both new pixels are clear.
                texture.Resize(2, 1);
                expected = [Color.Clear, Color.Clear];
                break;
        }
        Assert.Equal(expected, texture.Pixels.ToArray());
        Assert.Equal(expected, texture.GetPixels());
        var again = new Texture(1, 1);
        // Encoding after the edit shows that the file data loaded earlier is not simply handed
        // back.
        again.LoadImage(texture.EncodeToPng());
        Assert.Equal(expected, again.Pixels.ToArray());
    }

    [Fact]
    public void Damaged_data_is_refused_and_leaves_the_texture_as_it_was()
    {
        var good = Convert.FromBase64String(Palette2BitWithAlpha);
        var badChecksum = (byte[])good.Clone();
        // Byte 20 belongs to the height in the header. Its checksum is left as it was and so no
        // longer matches.
        badChecksum[20] ^= 1;
        var texture = new Texture(2, 2);
        // The header ends at byte 33, so a file cut at 40 stops within the start of its second
        // chunk. One texture takes all four attempts, so a change made by any of them would show.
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
        // Byte 16 is the highest byte of the width, which turns 1 into 0x7F000001. The checksum is
        // then corrected so that it can't be the reason for the refusal.
        huge[16] = 0x7F;
        FixHeaderChecksum(huge);
        Assert.Throws<InvalidDataException>(() => new Texture(1, 1).LoadImage(huge));
    }

    /// <summary>
    /// A null message means that only the exception type is checked, because the wording for that
    /// damage is not fixed.
    /// </summary>
    [Theory]
    [InlineData("cut inside its image data", "runs past the end")]
    [InlineData("largest allowed header over three rows of data", "ends early")]
    [InlineData("header over the pixel limit", "65536x65536 PNG image is refused")]
    [InlineData("header after another chunk", "must start with its header")]
    [InlineData("damaged palette chunk", "fails its checksum")]
    [InlineData("damaged image data under a matching checksum", null)]
    [InlineData("image data that asks for a preset dictionary", "cannot be inflated")]
    [InlineData("image data inflating far past its rows", "holds more than the 1x1 rows")]
    [InlineData("row filter that does not exist", "is damaged")]
    public void Damaged_files_are_refused_with_a_clear_error_before_a_picture_sized_allocation(string damage, string? message)
    {
        var data = DamagedFile(damage);
        var texture = new Texture(2, 2);
        // The file and the texture are made before the count starts, so only what LoadImage and
        // the thrown error allocate on this thread is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(() => texture.LoadImage(data));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Contains(message ?? string.Empty, error.Message);
        // The declared pictures would take hundreds of megabytes, the inflating data sixteen.
        Assert.InRange(allocated, 0, 1 << 20);
        Assert.Equal((2, 2, 0), (texture.Width, texture.Height, texture.Version));
    }

    [Fact]
    public void File_textures_are_equal_by_path_and_hold_no_pixels()
    {
        var file = new Texture("textures/knight.png");
        Assert.Equal(new Texture("textures/knight.png"), file);
        // Textures made in memory compare by identity, even when size and pixels match.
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

    private static byte[] DamagedFile(string damage)
    {
        byte[] palette = [255, 0, 0, 0, 0, 255];
        switch (damage)
        {
            case "cut inside its image data":
                // A row is one filter byte plus 4 pixels of 4 bytes, 17 in all. The end chunk
                // takes 12 bytes, so removing 16 also takes the checksum of the data chunk.
                var whole = PngFile.Of(PngFile.Header(4, 4), PngFile.Data(new byte[4 * 17]), PngFile.End());
                return whole[..^16];
            case "largest allowed header over three rows of data":
                // Three rows come to 98307 bytes, while the header promises 8192 rows and a
                // picture of 256 MiB.
                return PngFile.Of(PngFile.Header(8192, 8192), PngFile.Data(new byte[3 * (1 + 8192 * 4)]), PngFile.End());
            case "header over the pixel limit":
                return PngFile.Of(PngFile.Header(65536, 65536), PngFile.Data(new byte[8]), PngFile.End());
            case "header after another chunk":
                return PngFile.Of(PngFile.Chunk("PLTE", palette), PngFile.Header(1, 1, 3), PngFile.Data([0, 1]), PngFile.End());
            case "damaged palette chunk":
                var plte = PngFile.Chunk("PLTE", palette);
                // Chunk data starts at byte 8, after length and type, so this changes a palette
                // byte and leaves the checksum stale.
                plte[9] ^= 0x40;
                return PngFile.Of(PngFile.Header(2, 1, 3), plte, PngFile.Data([0, 0, 1]), PngFile.End());
            case "damaged image data under a matching checksum":
                var idat = PngFile.Data(Enumerable.Range(0, 4 * 9).Select(i => (byte)(i * 7)).ToArray());
                // Byte 12 lies past the two-byte zlib header, in the compressed stream. With the
                // checksum corrected, the damage only shows once the data is inflated.
                idat[12] ^= 0xFF;
                PngFile.FixChecksum(idat);
                return PngFile.Of(PngFile.Header(2, 4), idat, PngFile.End());
            case "image data that asks for a preset dictionary":
                var needsDictionary = PngFile.Data(new byte[4 * 9]);
                // Byte 9 is the second byte of the zlib header, which holds the preset dictionary
                // flag.
                needsDictionary[9] = 0x7D;
                PngFile.FixChecksum(needsDictionary);
                return PngFile.Of(PngFile.Header(2, 4), needsDictionary, PngFile.End());
            case "image data inflating far past its rows":
                // One RGBA pixel needs 5 bytes with its filter byte, yet this inflates to 16 MiB.
                return PngFile.Of(PngFile.Header(1, 1), PngFile.Data(new byte[16 << 20]), PngFile.End());
            case "row filter that does not exist":
                // The first byte of a row names its filter, and PNG defines only 0 to 4.
                return PngFile.Of(PngFile.Header(2, 1), PngFile.Data([9, 1, 2, 3, 4, 5, 6, 7, 8]), PngFile.End());
            default:
                // A mistyped case name fails here, outside Assert.Throws, and so can't pass as a
                // refused file.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>A 5x2 image whose header claims a third row.</summary>
    private static byte[] HeaderPromisingAnExtraRow()
    {
        var png = new Texture(5, 2).EncodeToPng();
        // Byte 23 is the lowest byte of the height, so 2 becomes 3 while the data still holds two
        // rows.
        png[23] = 3;
        FixHeaderChecksum(png);
        return png;
    }

    private static void FixHeaderChecksum(byte[] png)
    {
        // The checksum covers the chunk type and its data, 4 + 13 = 17 bytes from byte 12, and is
        // stored right after them at byte 29, highest byte first. The array is changed in place.
        var crc = System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
    }
}
