/*
 * Parses and validates the fixed-size PNG header, then derives sizes from it. Read is the checked
 * way in; the record's constructor validates nothing. Channels and BitDepth give BitsPerPixel,
 * from which RowLength and FilteredLength work out how many bytes the inflated data must hold.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>The IHDR chunk of a PNG image, checked on reading.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    /// <summary>Larger pictures are refused rather than allocated (downloaded files are untrusted).</summary>
    public const int MaxPixels = 1 << 26;

    /// <summary>
    /// Start and step of each interlace pass, indexed together by pass number.
    /// </summary>
    private static readonly int[] PassX = [0, 4, 0, 2, 0, 1, 0];
    private static readonly int[] PassY = [0, 0, 4, 0, 2, 0, 1];
    private static readonly int[] PassDx = [8, 8, 4, 4, 2, 2, 1];
    private static readonly int[] PassDy = [8, 8, 8, 4, 4, 2, 2];

    public int Channels => ColorType switch
    {
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 1,
    };

    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>
    /// The bytes the image data inflates to: each row of each interlace pass (the whole picture when not interlaced)
    /// as a filter byte and its packed samples.
    /// </summary>
    public long FilteredLength
    {
        get
        {
            if (!Interlaced)
            {
                // RowLength returns a long, so the product is computed in 64 bits. An 8x8 picture
                // with 8-bit grey gives 8 x 9 = 72.
                return Height * RowLength(Width);
            }
            var length = 0L;
            for (var pass = 0; pass < PassX.Length; pass++)
            {
                var passWidth = (Width - PassX[pass] + PassDx[pass] - 1) / PassDx[pass];
                var passHeight = (Height - PassY[pass] + PassDy[pass] - 1) / PassDy[pass];
                // A pass without columns or rows adds nothing, not even filter bytes.
                if (passWidth > 0 && passHeight > 0)
                {
                    length += passHeight * RowLength(passWidth);
                }
            }
            return length;
        }
    }

    public static PngHeader Read(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13)
        {
            throw new InvalidDataException("The PNG header is malformed.");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(body);
        var height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        // Widening before multiplying keeps two large sides from wrapping to a small product that
        // would pass the limit.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
        {
            throw new InvalidDataException($"A {width}x{height} PNG image is refused.");
        }
        var header = new PngHeader(width, height, body[8], body[9], body[12] == 1);
        // Compression and filter method must be 0 and the interlace byte 0 or 1, as the PNG
        // standard defines no others.
        if (!header.HasValidDepth() || body[10] != 0 || body[11] != 0 || body[12] > 1)
        {
            throw new InvalidDataException($"PNG colour type {body[9]} at {body[8]} bits is not a standard format.");
        }
        return header;
    }

    /// <summary>
    /// One filter byte plus the samples rounded up to whole bytes: 10 pixels at 1 bit take 1 + 2 =
    /// 3.
    /// </summary>
    private long RowLength(int pixels) => 1 + ((long)pixels * BitsPerPixel + 7) / 8;

    private bool HasValidDepth() => ColorType switch
    {
        0 => BitDepth is 1 or 2 or 4 or 8 or 16,
        3 => BitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => BitDepth is 8 or 16,
        _ => false,
    };
}
