using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A decoded picture: 8-bit RGBA bytes, row by row from the top.</summary>
internal readonly record struct PngImage(int Width, int Height, byte[] Rgba)
{
    public ReadOnlySpan<Color> Pixels => MemoryMarshal.Cast<byte, Color>(Rgba);
}
