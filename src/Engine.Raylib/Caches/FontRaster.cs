using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Rasterises a TrueType file into a font whose atlas rows are as tall as its tallest glyph, so glyphs that reach
/// above the ascent or below the descent (stacked accents, dots below) keep rows of their own in the atlas rather
/// than running into the next row.
/// </summary>
internal static class FontRaster
{
    /// <summary>The pixels of empty space around each glyph in the atlas.</summary>
    private const int kPadding = 4;

    /// <summary>
    /// The font of the file's glyphs at the pixel size; null when raylib reads no font from the file. A trimmed atlas
    /// ends below its last row of glyphs instead of at raylib's power-of-two height (for atlases without mipmaps,
    /// whose glyphs are sampled at the same texels either way).
    /// </summary>
    public static unsafe Font? Load(string file, int size, ReadOnlySpan<int> codepoints, bool trimmed)
    {
        var data = File.ReadAllBytes(file);
        GlyphInfo* glyphs;
        // raylib's rasteriser warns of each glyph taller than the em height, and the atlas below gives such glyphs rows
        // of their height; a file it cannot read yields no glyphs, which the caller logs.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
            {
                glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(WindowHost.kRaylibLogLevel);
        }
        if (glyphs == null)
        {
            return null;
        }
        var rowHeight = size;
        for (var i = 0; i < codepoints.Length; i++)
        {
            rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height);
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, rowHeight, kPadding, 0);
        if (trimmed)
        {
            TrimBelowGlyphs(ref atlas, recs, codepoints.Length);
        }
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Text is drawn and measured from the atlas texture and the glyphs' rectangles, so no glyph keeps an image
            // of its own in memory.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = kPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = CoverageAtlas.TryUpload(atlas) ?? Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>Crops the atlas to the rows its glyphs take, with the padding below the last one.</summary>
    private static unsafe void TrimBelowGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        var bottom = 0;
        for (var i = 0; i < count; i++)
        {
            bottom = Math.Max(bottom, (int)(recs[i].Y + recs[i].Height));
        }
        var height = Math.Min(atlas.Height, bottom + kPadding);
        if (height > 0 && height < atlas.Height)
        {
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        }
    }
}
