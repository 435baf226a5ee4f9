using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Glyph atlases of the shipped fonts for UI text, one per style and whole pixel size, rasterised on first use at
/// exactly the size they are drawn at so labels stay sharp. It also measures text for the UI layout with the same
/// glyphs, so wrapping on the desktop matches what is drawn.
/// </summary>
public sealed class UiFontAtlas : IFontMetrics
{
    public const int MinSize = 6;
    public const int MaxSize = 200;

    /// <summary>Extra room between glyphs; the fonts' own advances are used as they are.</summary>
    private const float Spacing = 0;

    /// <summary>Arrows and marks the widgets draw, beyond the shipped Latin range.</summary>
    private static readonly int[] s_symbols = [0x2022, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2715, 0x2605];

    private readonly Dictionary<(bool Bold, int Size), Font> _fonts = new();
    private readonly int[] _codepoints = FontCache.Codepoints.Concat(s_symbols).Distinct().ToArray();
    private readonly Utf8Buffer _utf8 = new();

    /// <summary>The atlas for a style at the whole pixel size nearest <paramref name="size"/>.</summary>
    public Font Get(bool bold, float size)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);
        if (_fonts.TryGetValue((bold, pixels), out var font))
        {
            return font;
        }
        if (FontCache.TryLoadFile(bold ? FontCache.BoldPath : FontCache.RegularPath, pixels, _codepoints, out font))
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _fonts[(bold, pixels)] = font;
        return font;
    }

    public unsafe float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.Length == 0)
        {
            return 0;
        }
        var font = Get(bold, size);
        fixed (byte* utf8 = _utf8.Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, MathF.Round(size), Spacing).X;
        }
    }

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>Draws a run with its glyph box's top-left corner at <paramref name="position"/>, on whole pixels.</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 position, float size, bool bold, Color color)
    {
        var pixels = MathF.Round(size);
        var font = Get(bold, size);
        fixed (byte* utf8 = _utf8.Encode(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixels, Spacing, color.ToRaylib());
        }
    }
}
