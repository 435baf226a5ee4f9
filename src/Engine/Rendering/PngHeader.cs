using System.Buffers.Binary;

namespace Engine;

/// <summary>The IHDR chunk of a PNG image, checked on reading.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    public int Channels => ColorType switch
    {
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 1,
    };

    public int BitsPerPixel => Channels * BitDepth;

    public static PngHeader Read(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13)
        {
            throw new InvalidDataException("The PNG header is malformed.");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(body);
        var height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        if (width <= 0 || height <= 0 || (long)width * height > PngCodec.MaxPixels)
        {
            throw new InvalidDataException($"A {width}x{height} PNG image is refused.");
        }
        var header = new PngHeader(width, height, body[8], body[9], body[12] == 1);
        if (!header.HasValidDepth() || body[10] != 0 || body[11] != 0 || body[12] > 1)
        {
            throw new InvalidDataException($"PNG colour type {body[9]} at {body[8]} bits is not a standard format.");
        }
        return header;
    }

    private bool HasValidDepth() => ColorType switch
    {
        0 => BitDepth is 1 or 2 or 4 or 8 or 16,
        3 => BitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => BitDepth is 8 or 16,
        _ => false,
    };
}
