/*
 * Reads pixels out of a row whose filter has already been undone. PixelAt picks the layout by
 * colour type, Sample extracts raw values at the header's bit depth, and ToByte scales them to 8
 * bits. Apart from the arrays passed in, it holds no changing state, so pixels can be read in any
 * order.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Turns the samples of one unfiltered PNG row into colours.</summary>
internal sealed class PngSamples(PngHeader header, Color[] palette, byte[]? transparency)
{
    /// <summary>
    /// The largest value at this depth, used both as bit mask and as scaling divisor.
    /// </summary>
    private readonly int _maxSample = (1 << header.BitDepth) - 1;

    public PngHeader Header => header;

    public Color PixelAt(byte[] row, int x)
    {
        var first = x * header.Channels;
        switch (header.ColorType)
        {
            case 0:
            {
                // The raw sample is what gets compared with the transparent grey; after scaling,
                // different 16-bit values could look equal.
                var gray = Sample(row, first);
                var level = ToByte(gray);
                return new Color(level, level, level, IsTransparent(gray, 0) ? (byte)0 : (byte)255);
            }
            case 2:
            {
                int r = Sample(row, first), g = Sample(row, first + 1), b = Sample(row, first + 2);
                // The transparent colour is three 16-bit values at byte offsets 0, 2 and 4, and
                // all three must match.
                var clear = IsTransparent(r, 0) && IsTransparent(g, 2) && IsTransparent(b, 4);
                return new Color(ToByte(r), ToByte(g), ToByte(b), clear ? (byte)0 : (byte)255);
            }
            case 3:
            {
                var index = Sample(row, first);
                // Indices come from the image data and may exceed a short palette, so this reports
                // damage as InvalidDataException.
                if (index >= palette.Length)
                {
                    throw new InvalidDataException($"PNG palette index {index} lies past the palette's {palette.Length} entries.");
                }
                return palette[index];
            }
            case 4:
            {
                var level = ToByte(Sample(row, first));
                return new Color(level, level, level, ToByte(Sample(row, first + 1)));
            }
            default:
                return new Color(ToByte(Sample(row, first)), ToByte(Sample(row, first + 1)), ToByte(Sample(row, first + 2)), ToByte(Sample(row, first + 3)));
        }
    }

    /// <summary>
    /// Samples below 8 bits are packed from the high bits down. At depth 2, index 1 shifts byte 0
    /// right by 4 and masks with 3.
    /// </summary>
    private int Sample(byte[] row, int index) => header.BitDepth switch
    {
        8 => row[index],
        16 => BinaryPrimitives.ReadUInt16BigEndian(row.AsSpan(2 * index)),
        _ => (row[index * header.BitDepth / 8] >> (8 - header.BitDepth - index * header.BitDepth % 8)) & _maxSample,
    };

    /// <summary>
    /// Small depths stretch to the full range: at depth 2, sample 1 becomes 255 / 3 = 85 and sample
    /// 3 becomes 255.
    /// </summary>
    private byte ToByte(int sample) => header.BitDepth switch
    {
        8 => (byte)sample,
        16 => (byte)(sample >> 8),
        _ => (byte)(sample * 255 / _maxSample),
    };

    /// <summary>Whether a grey or colour sample equals the single transparent colour (16-bit values, offset in bytes).</summary>
    private bool IsTransparent(int sample, int offset) =>
        transparency is not null && transparency.Length >= offset + 2 && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(offset)) == sample;
}
