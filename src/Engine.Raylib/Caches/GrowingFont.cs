using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// One shipped font at one size: rasterised with the common glyphs on first use, and rasterised again with the wide
/// set (the old atlas unloaded) the first time a text needs one of its letters. A font that could not be loaded (the
/// built-in one stands in) is not tried again.
/// </summary>
internal sealed class GrowingFont : IDisposable
{
    private readonly Func<bool, (Font Font, bool Loaded)> _load;
    private Font _font;
    private bool _made;
    private bool _owned;
    private bool _wide;

    /// <param name="load">Rasterises the font with the wide set (true) or the common set; Loaded is false for the built-in stand-in.</param>
    public GrowingFont(Func<bool, (Font Font, bool Loaded)> load) => _load = load;

    /// <summary>The font, with every glyph of the text that either set holds.</summary>
    public Font For(ReadOnlySpan<char> text)
    {
        if (!_made || (!_wide && FontGlyphs.NeedsWide(text)))
        {
            Unload();
            _wide = _made || FontGlyphs.NeedsWide(text);
            (_font, _owned) = _load(_wide);
            _wide |= !_owned;
            _made = true;
        }
        return _font;
    }

    public void Dispose()
    {
        Unload();
        _made = false;
    }

    private void Unload()
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
            _owned = false;
        }
    }
}
