using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// The shipped TrueType fonts, rasterised at a large size with mipmaps, so text stays smooth when drawn smaller: with
/// the common glyphs on first use and with the wide set once a text needs it (<see cref="FontGlyphs"/>). The built-in
/// font stands in (with an error line) when a file is missing.
/// </summary>
public sealed class FontCache : IDisposable
{
    public const string RegularPath = "fonts/DejaVuSans.ttf";
    public const string BoldPath = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>The pixel height glyphs are rasterised at.</summary>
    public const int RasterSize = 96;

    private readonly GrowingFont _regular = new(wide => Load(RegularPath, wide));
    private readonly GrowingFont _bold = new(wide => Load(BoldPath, wide));

    /// <summary>The regular font with the glyphs of the text.</summary>
    public Font Regular(ReadOnlySpan<char> text) => _regular.For(text);

    /// <summary>The bold font with the glyphs of the text.</summary>
    public Font Bold(ReadOnlySpan<char> text) => _bold.For(text);

    /// <summary>
    /// Rasterises a shipped font file at a pixel size with the wide or the common set, in a trimmed atlas or not
    /// (<see cref="FontRaster.Load"/>); false, with the built-in font and an error line, when the file is missing or
    /// holds no readable font.
    /// </summary>
    internal static bool TryLoadFile(string path, int size, bool wide, bool trimmed, out Font font)
    {
        var file = Resources.FilePath(path);
        if (file is null || !File.Exists(file))
        {
            Log.Error($"Font \"{path}\" was not found under {Resources.Root}; using the built-in font.");
            font = Raylib.GetFontDefault();
            return false;
        }
        if (FontRaster.Load(file, size, wide ? FontGlyphs.Wide : FontGlyphs.Common, trimmed) is not { } loaded)
        {
            Log.Error($"Font \"{path}\" could not be read; using the built-in font.");
            font = Raylib.GetFontDefault();
            return false;
        }
        font = loaded;
        return true;
    }

    private static (Font, bool) Load(string path, bool wide)
    {
        // Its atlas gets mipmaps, whose levels follow the atlas's size, so it keeps raylib's power-of-two height.
        if (!TryLoadFile(path, RasterSize, wide, trimmed: false, out var font))
        {
            return (font, false);
        }
        var atlas = font.Texture;
        Raylib.GenTextureMipmaps(ref atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
        return (font, true);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }
}
