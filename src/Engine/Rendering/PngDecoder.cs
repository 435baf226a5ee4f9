using StbImageSharp;

namespace Engine;

/// <summary>
/// Reads PNG files with StbImageSharp once <see cref="PngStructure"/> has passed them: every standard colour type
/// and bit depth, palettes with transparency and interlaced images, as 8-bit RGBA (16-bit samples keep their high
/// byte). Any damage is an <see cref="InvalidDataException"/>.
/// </summary>
internal static class PngDecoder
{
    public static PngImage Decode(byte[] data)
    {
        var header = PngStructure.Check(data);
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidDataException("The PNG image data is damaged.", e);
        }
        if (result.Width != header.Width || result.Height != header.Height)
        {
            throw new InvalidDataException("The PNG image decodes to another size than its header's.");
        }
        return new PngImage(result.Width, result.Height, result.Data);
    }
}
