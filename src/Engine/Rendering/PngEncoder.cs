/*
 * Prepares a flat sample array, with or without alpha, and lets the image writer compress it into
 * a memory stream.
 */
using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Engine;

/// <summary>Writes pixels as an 8-bit RGBA or RGB PNG file, not interlaced, with StbImageWriteSharp.</summary>
internal static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color> pixels, bool alpha)
    {
        // Reinterpreting the pixels as bytes relies on Color being exactly four bytes in R, G, B,
        // A order; a new or reordered field would corrupt the output.
        var samples = alpha ? MemoryMarshal.AsBytes(pixels).ToArray() : Rgb(pixels);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(samples, width, height,
            alpha ? ColorComponents.RedGreenBlueAlpha : ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }

    /// <summary>
    /// Drops alpha without blending, so transparent pixels keep their stored colour.
    /// </summary>
    private static byte[] Rgb(ReadOnlySpan<Color> pixels)
    {
        var samples = new byte[pixels.Length * 3];
        for (var i = 0; i < pixels.Length; i++)
        {
            samples[3 * i] = pixels[i].R;
            samples[3 * i + 1] = pixels[i].G;
            samples[3 * i + 2] = pixels[i].B;
        }
        return samples;
    }
}
