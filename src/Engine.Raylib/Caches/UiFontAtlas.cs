using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Glyph atlases of the shipped fonts for UI text, one per style and whole pixel size, rasterised on first use at
/// exactly the size they are drawn at so labels stay sharp, with the common glyphs until a text needs the wide set
/// (<see cref="FontGlyphs"/>). It also measures text for the UI layout with the same
/// glyphs, so wrapping on the desktop matches what is drawn. An atlas no frame has drawn or measured with for ten
/// seconds (600 frames) is unloaded, so the sizes of a screen that has gone do not stay, and asked, those unused for
/// fewer frames go at once; used again, an atlas is made again.
/// </summary>
public sealed class UiFontAtlas : IFontMetrics
{
    public const int MinSize = 6;
    public const int MaxSize = 200;

    /// <summary>Extra room between glyphs; the fonts' own advances are used as they are.</summary>
    private const float Spacing = 0;

    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<(bool Bold, int Size), GrowingFont> _fonts = new();
    private readonly IdleEntries<(bool Bold, int Size)> _idle = new(UnusedFramesBeforeUnload);
    private readonly Utf8Buffer _utf8 = new();

    /// <summary>The atlas for a style at the whole pixel size nearest <paramref name="size"/>, with the glyphs of the text.</summary>
    public Font Get(bool bold, float size, ReadOnlySpan<char> text)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);
        if (!_fonts.TryGetValue((bold, pixels), out var font))
        {
            font = NewFont(bold, pixels);
            _fonts[(bold, pixels)] = font;
        }
        _idle.Drawn((bold, pixels));
        return font.For(text);
    }

    /// <summary>The font of a style and size, made apart from <see cref="Get"/> so that only a new size allocates its loader.</summary>
    private static GrowingFont NewFont(bool bold, int pixels) => new(wide => Load(bold, pixels, wide));

    /// <summary>Counts a frame and unloads the atlases that have not been used for a while.</summary>
    public void EndFrame() => Unload(_idle.EndFrame());

    /// <summary>Unloads at once the atlases no frame has drawn or measured with during the last <paramref name="frames"/> frames.</summary>
    public void UnloadUnused(int frames) => Unload(_idle.Undrawn(frames));

    private void Unload(IReadOnlyList<(bool Bold, int Size)> keys)
    {
        foreach (var key in keys)
        {
            if (_fonts.Remove(key, out var font))
            {
                font.Dispose();
            }
        }
    }

    public unsafe float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.Length == 0)
        {
            return 0;
        }
        var font = Get(bold, size, text);
        fixed (byte* utf8 = _utf8.Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, MathF.Round(size), Spacing).X;
        }
    }

    public float LineHeight(float size) => size * 1.2f;

    private static (Font, bool) Load(bool bold, int pixels, bool wide)
    {
        var loaded = FontCache.TryLoadFile(bold ? FontCache.BoldPath : FontCache.RegularPath, pixels, wide, trimmed: true, out var font);
        if (loaded)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        return (font, loaded);
    }

    /// <summary>Draws a run with its glyph box's top-left corner at <paramref name="position"/>, on whole pixels.</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float size, bool bold, Color color)
    {
        var pixels = MathF.Round(size);
        var font = Get(bold, size, text);
        fixed (byte* utf8 = _utf8.Encode(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixels, Spacing, color.ToRaylib());
        }
    }
}
