using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Engine.Tests;

/// <summary>Builds PNG files chunk by chunk, with correct checksums unless a test damages them afterwards.</summary>
internal static class PngFile
{
    public static byte[] Of(params byte[][] chunks) =>
        [137, 80, 78, 71, 13, 10, 26, 10, .. chunks.SelectMany(chunk => chunk)];

    /// <summary>The header of an 8-bit image of the given colour type.</summary>
    public static byte[] Header(int width, int height, byte colorType = 6)
    {
        var body = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(body, width);
        BinaryPrimitives.WriteInt32BigEndian(body.AsSpan(4), height);
        body[8] = 8;
        body[9] = colorType;
        return Chunk("IHDR", body);
    }

    public static byte[] Data(ReadOnlySpan<byte> filteredRows)
    {
        using var compressed = new MemoryStream();
        using (var deflater = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflater.Write(filteredRows);
        }
        return Chunk("IDAT", compressed.ToArray());
    }

    public static byte[] End() => Chunk("IEND", []);

    public static byte[] Chunk(string type, ReadOnlySpan<byte> body)
    {
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        body.CopyTo(chunk.AsSpan(8));
        FixChecksum(chunk);
        return chunk;
    }

    /// <summary>Writes the checksum a single chunk's type and body call for, after a test changed them.</summary>
    public static void FixChecksum(Span<byte> chunk) =>
        BinaryPrimitives.WriteUInt32BigEndian(chunk[^4..], Crc32.HashToUInt32(chunk[4..^4]));
}
