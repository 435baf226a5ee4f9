/*
 * Walks the chunks of a PNG held in memory and returns its header once IEND is reached, or throws.
 * Check drives the walk: ReadChunk verifies one chunk and moves the shared position past it, and
 * IDAT bodies are gathered in order into one stream. IEND hands that stream to CheckImageData,
 * which inflates it only to count the bytes.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine;

/// <summary>
/// Checks a PNG file before any of its pixels are decoded: the signature, each chunk's length and CRC-32 up to the
/// IEND chunk, the header first (and once) within the pixel limit, and image data that inflates to exactly the rows
/// the header declares. The inflated bytes pass through a small buffer, so short, damaged or oversized image data is
/// refused before anything of the picture's size is allocated.
/// </summary>
internal static class PngStructure
{
    private const int ScratchBytes = 16 * 1024;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngHeader Check(ReadOnlySpan<byte> data)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("The data is not a PNG image.");
        }
        PngHeader? header = null;
        using var imageData = new MemoryStream();
        var position = Signature.Length;
        // Each pass consumes at least 12 bytes, so the loop ends at IEND or when ReadChunk runs
        // out of data; bytes after IEND are not looked at.
        while (true)
        {
            var type = ReadChunk(data, ref position, out var body);
            if (header is null)
            {
                header = type.SequenceEqual("IHDR"u8)
                    ? PngHeader.Read(body)
                    : throw new InvalidDataException("A PNG image must start with its header.");
            }
            else if (type.SequenceEqual("IHDR"u8))
            {
                throw new InvalidDataException("A PNG image has more than one header.");
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split over several IDAT chunks, so the bodies are joined
                // before inflating. Chunk types not named here are skipped once their checksum
                // holds.
                imageData.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                CheckImageData(header.Value, imageData);
                return header.Value;
            }
        }
    }

    private static ReadOnlySpan<byte> ReadChunk(ReadOnlySpan<byte> data, ref int position, out ReadOnlySpan<byte> body)
    {
        // The smallest chunk has 4 bytes each of length, type and checksum around an empty body.
        if (data.Length - position < 12)
        {
            throw new InvalidDataException("The PNG image ends before its last chunk.");
        }
        var length = BinaryPrimitives.ReadUInt32BigEndian(data[position..]);
        // The uint and int operands are compared as long, so a length above int.MaxValue is
        // refused here and the casts below cannot overflow.
        if (length > data.Length - position - 12)
        {
            throw new InvalidDataException("A PNG chunk runs past the end of the data.");
        }
        // The checksum covers type and body but not the length. For a 13-byte body at position 8,
        // this slice is bytes 12 to 28, the checksum starts at 29 and the next chunk at 33.
        var typeAndBody = data.Slice(position + 4, 4 + (int)length);
        var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(position + 8 + (int)length)..]);
        if (Crc32.HashToUInt32(typeAndBody) != crc)
        {
            throw new InvalidDataException("A PNG chunk fails its checksum.");
        }
        position += 12 + (int)length;
        body = typeAndBody[4..];
        return typeAndBody[..4];
    }

    private static void CheckImageData(PngHeader header, MemoryStream imageData)
    {
        var expected = header.FilteredLength;
        var inflated = 0L;
        // Writing left the position at the end; without the rewind the inflater would read
        // nothing.
        imageData.Position = 0;
        var scratch = ArrayPool<byte>.Shared.Rent(ScratchBytes);
        try
        {
            using var inflater = new ZLibStream(imageData, CompressionMode.Decompress);
            int read;
            while ((read = inflater.Read(scratch)) > 0)
            {
                inflated += read;
                // Tested after each read, so inflating stops within one buffer of the limit.
                if (inflated > expected)
                {
                    throw new InvalidDataException($"The PNG image data holds more than the {header.Width}x{header.Height} rows of its header.");
                }
            }
        }
        catch (IOException e)
        {
            throw new InvalidDataException("The PNG image data cannot be inflated.", e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
        if (inflated < expected)
        {
            throw new InvalidDataException("The PNG image data ends early.");
        }
    }
}
