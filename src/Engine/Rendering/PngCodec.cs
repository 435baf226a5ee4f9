/*
 * Converts between pixel arrays and PNG bytes without an imaging library. Decode walks the chunks,
 * collecting header, palette, transparency and compressed data, and hands them to Finish at IEND.
 * Finish inflates the data and reads it pass by pass: ReadPass restores each row with Unfilter,
 * then PngSamples turns its samples into colours. Encode goes the other way, with Deflate packing
 * the rows and WriteChunk framing each chunk. The methods share only constant tables, so calls do
 * not affect one another.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine;

/// <summary>
/// Reads and writes PNG files. Reading takes every standard colour type and bit depth, palettes with transparency,
/// and interlaced images; 16-bit samples keep their high byte. Writing gives 8-bit RGBA or RGB, unfiltered.
/// Any damage (bad signature, chunk checksum, header, or too few image bytes) is an <see cref="InvalidDataException"/>.
/// </summary>
internal static class PngCodec
{
    /// <summary>Larger pictures are refused rather than allocated (downloaded files are untrusted).</summary>
    public const int MaxPixels = 1 << 26;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// The four tables are read together by pass number: first column, first row, column step and
    /// row step. In an 8x8 picture, pass 0 holds one pixel and pass 6 holds 8 x 4 = 32.
    /// </summary>
    private static readonly int[] PassX = [0, 4, 0, 2, 0, 1, 0];
    private static readonly int[] PassY = [0, 0, 4, 0, 2, 0, 1];
    private static readonly int[] PassDx = [8, 8, 4, 4, 2, 2, 1];
    private static readonly int[] PassDy = [8, 8, 8, 4, 4, 2, 2];

    public static byte[] Encode(int width, int height, ReadOnlySpan<Color> pixels, bool alpha)
    {
        var channels = alpha ? 4 : 3;
        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bytes 10 to 12 stay zero, which declares the standard compression and filter methods and
        // no interlacing.
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Deflate(width, height, pixels, channels));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static PngImage Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("The data is not a PNG image.");
        }
        var header = default(PngHeader);
        var palette = Array.Empty<Color>();
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var position = Signature.Length;
        // The loop ends at IEND or by an exception, since ReadChunk throws once the data runs out.
        // Chunk types without a case are skipped, but only after their checksum has passed.
        while (true)
        {
            var type = ReadChunk(data, ref position, out var body);
            // A width of 0 means that no header has been read yet, because PngHeader.Read refuses
            // widths below 1.
            if (header.Width == 0 && type != "IHDR")
            {
                throw new InvalidDataException("A PNG image must start with its header.");
            }
            switch (type)
            {
                case "IHDR":
                    header = PngHeader.Read(body);
                    break;
                case "PLTE":
                    palette = ReadPalette(body);
                    break;
                case "tRNS":
                    // Kept raw until Finish, because the meaning depends on the colour type:
                    // alphas for palette entries, or one transparent grey or colour.
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(body);
                    // One zlib stream may be split over several IDAT chunks, so the bodies are
                    // joined in file order before inflating.
                    break;
                case "IEND":
                    return Finish(header, palette, transparency, compressed);
            }
        }
    }

    private static PngImage Finish(PngHeader header, Color[] palette, byte[]? transparency, MemoryStream compressed)
    {
        if (header.ColorType == 3 && palette.Length == 0)
        {
            throw new InvalidDataException("A palette PNG image has no palette.");
        }
        if (header.ColorType == 3 && transparency is not null)
        {
            // The transparency chunk may be shorter than the palette; entries past its end keep
            // alpha 255.
            for (var i = 0; i < Math.Min(transparency.Length, palette.Length); i++)
            {
                palette[i] = palette[i] with { A = transparency[i] };
            }
        }
        var samples = new PngSamples(header, palette, transparency);
        // The product fits an int because the header check limits the pixel count.
        var pixels = new Color[header.Width * header.Height];
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        try
        {
            if (!header.Interlaced)
            {
                // A picture without interlacing is a single pass that starts at 0, 0 and steps by
                // 1.
                ReadPass(inflater, samples, pixels, 0, 0, 1, 1);
            }
            else
            {
                for (var pass = 0; pass < PassX.Length; pass++)
                {
                    ReadPass(inflater, samples, pixels, PassX[pass], PassY[pass], PassDx[pass], PassDy[pass]);
                }
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The PNG image data ends early.");
        }
        return new PngImage(header.Width, header.Height, pixels);
    }

    private static void ReadPass(Stream inflater, PngSamples samples, Color[] pixels, int x0, int y0, int dx, int dy)
    {
        var header = samples.Header;
        // Rounds up, so a partly filled step still counts. With x0 = 4 and dx = 8, a width of 5
        // gives one column and a width of 4 gives none.
        var passWidth = (header.Width - x0 + dx - 1) / dx;
        var passHeight = (header.Height - y0 + dy - 1) / dy;
        if (passWidth <= 0 || passHeight <= 0)
        {
            // An empty pass has no bytes in the stream, not even filter bytes; reading any would
            // shift the passes after it.
            return;
        }
        var stride = (passWidth * header.BitsPerPixel + 7) / 8;
        // Filters work on whole bytes, so pixels smaller than a byte use a distance of 1.
        var bytesPerPixel = Math.Max(1, header.BitsPerPixel / 8);
        // Zeros stand in for the row above the first one, and each pass starts afresh. The two
        // buffers then swap roles after each row, so the restored row becomes the reference for
        // the next.
        var previous = new byte[stride];
        var row = new byte[stride];
        var filter = new byte[1];
        for (var j = 0; j < passHeight; j++)
        {
            inflater.ReadExactly(filter);
            inflater.ReadExactly(row);
            Unfilter(filter[0], row, previous, bytesPerPixel);
            var y = y0 + j * dy;
            for (var i = 0; i < passWidth; i++)
            {
                pixels[y * header.Width + x0 + i * dx] = samples.PixelAt(row, i);
            }
            (previous, row) = (row, previous);
        }
    }

    /// <summary>
    /// Restores the row in place from left to right, so the byte at i - bpp is already restored
    /// when it is needed. The previous row must be restored too.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] previous, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = previous[i];
            int upLeft = i >= bpp ? previous[i - bpp] : 0;
            // Sums are kept modulo 256, as PNG filtering requires: 200 plus 100 gives 44.
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => (byte)Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b; this order must
    /// match the encoder's. For 10, 20 and 15 the estimate is 15, so c is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color[] ReadPalette(ReadOnlySpan<byte> body)
    {
        // An empty palette passes here; Finish refuses it if the colour type needs one.
        if (body.Length % 3 != 0 || body.Length > 256 * 3)
        {
            throw new InvalidDataException("The PNG palette is malformed.");
        }
        var palette = new Color[body.Length / 3];
        for (var i = 0; i < palette.Length; i++)
        {
            palette[i] = new Color(body[3 * i], body[3 * i + 1], body[3 * i + 2]);
        }
        return palette;
    }

    private static string ReadChunk(ReadOnlySpan<byte> data, ref int position, out ReadOnlySpan<byte> body)
    {
        // Even an empty chunk takes 12 bytes: four each for length, type and checksum.
        if (data.Length - position < 12)
        {
            throw new InvalidDataException("The PNG image ends before its last chunk.");
        }
        var length = BinaryPrimitives.ReadUInt32BigEndian(data[position..]);
        // The unsigned length is compared before it is cast, so a huge value is refused here and
        // the int casts below cannot overflow.
        if (length > data.Length - position - 12)
        {
            throw new InvalidDataException("A PNG chunk runs past the end of the data.");
        }
        // The checksum covers type and body but not the length. The returned body is a slice of
        // the input, not a copy.
        var typeAndBody = data.Slice(position + 4, 4 + (int)length);
        var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(position + 8 + (int)length)..]);
        if (Crc32.Of(typeAndBody) != crc)
        {
            throw new InvalidDataException("A PNG chunk fails its checksum.");
        }
        position += 12 + (int)length;
        body = typeAndBody[4..];
        return Encoding.ASCII.GetString(typeAndBody[..4]);
    }

    private static byte[] Deflate(int width, int height, ReadOnlySpan<Color> pixels, int channels)
    {
        using var compressed = new MemoryStream();
        // The deflater must be disposed before ToArray, since closing it writes the final bytes;
        // leaveOpen keeps the memory stream usable afterwards.
        using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // The first byte stays 0, meaning no filter, so the single buffer can be reused for
            // each row.
            var row = new byte[1 + width * channels];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var pixel = pixels[y * width + x];
                    var at = 1 + x * channels;
                    row[at] = pixel.R;
                    row[at + 1] = pixel.G;
                    row[at + 2] = pixel.B;
                    if (channels == 4)
                    {
                        row[at + 3] = pixel.A;
                    }
                }
                deflater.Write(row);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        var chunk = new byte[8 + body.Length + 4];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        body.CopyTo(chunk.AsSpan(8));
        // Runs over type and body, starting after the length, to match what ReadChunk verifies.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc32.Of(chunk.AsSpan(4, 4 + body.Length)));
        output.Write(chunk);
    }
}
