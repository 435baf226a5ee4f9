using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LocalServices.Cloud.Social;

/// <summary>Writes 8-bit RGBA pixels, rows from the top, as an unfiltered PNG file.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Write(int size, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        header[8] = 8; // bits per sample
        header[9] = 6; // red, green, blue and alpha
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(size, rgba));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Each row behind a filter byte of 0, in one zlib stream.</summary>
    private static byte[] Compress(int size, byte[] rgba)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = size * 4;
            for (var row = 0; row < size; row++)
            {
                zlib.WriteByte(0);
                zlib.Write(rgba, row * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(body);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
