using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// The shipped TrueType fonts, rasterised once at a large size over a wide Latin range with mipmaps, so text stays
/// smooth when drawn smaller. Loaded on first use; the built-in font stands in (with an error line) when a file is missing.
/// </summary>
public sealed class FontCache : IDisposable
{
    public const string RegularPath = "fonts/DejaVuSans.ttf";
    public const string BoldPath = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>The pixel height glyphs are rasterised at.</summary>
    public const int RasterSize = 96;

    private static readonly int[] s_codepoints = BuildCodepoints();

    /// <summary>The characters every shipped font is rasterised with.</summary>
    internal static IReadOnlyList<int> Codepoints => s_codepoints;
    private readonly List<Font> _loaded = new();
    private Font? _regular;
    private Font? _bold;

    public Font Regular => _regular ??= Load(RegularPath);

    public Font Bold => _bold ??= Load(BoldPath);

    /// <summary>
    /// Rasterises a shipped font file at a pixel size; false, with the built-in font and an error line, when the file
    /// is missing or holds no readable font.
    /// </summary>
    internal static bool TryLoadFile(string path, int size, int[] codepoints, out Font font)
    {
        var file = Resources.FilePath(path);
        if (file is null || !File.Exists(file))
        {
            Log.Error($"Font \"{path}\" was not found under {Resources.Root}; using the built-in font.");
            font = Raylib.GetFontDefault();
            return false;
        }
        if (FontRaster.Load(file, size, codepoints) is not { } loaded)
        {
            Log.Error($"Font \"{path}\" could not be read; using the built-in font.");
            font = Raylib.GetFontDefault();
            return false;
        }
        font = loaded;
        return true;
    }

    private Font Load(string path)
    {
        if (!TryLoadFile(path, RasterSize, s_codepoints, out var font))
        {
            return font;
        }
        var atlas = font.Texture;
        Raylib.GenTextureMipmaps(ref atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
        _loaded.Add(font);
        return font;
    }

    /// <summary>Basic Latin, Latin-1, Latin Extended-A and -B, Latin Extended Additional, and common punctuation and symbols.</summary>
    private static int[] BuildCodepoints()
    {
        var ranges = new (int First, int Last)[]
        {
            (0x20, 0x7E), (0xA0, 0x24F), (0x1E00, 0x1EFF), (0x2010, 0x2044), (0x20AC, 0x20AC), (0x2122, 0x2122),
        };
        return ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
    }

    public void Dispose()
    {
        foreach (var font in _loaded)
        {
            Raylib.UnloadFont(font);
        }
        _loaded.Clear();
        _regular = _bold = null;
    }
}
