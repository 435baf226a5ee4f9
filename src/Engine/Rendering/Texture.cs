namespace Engine;

/// <summary>
/// A picture. Either an image file under the Assets folder, by path (e.g. "textures/heroes/knight.png"), that hosts load
/// and cache; or pixels held in memory (decoded, downloaded or read back from a render target), whose changes hosts take
/// up again whenever <see cref="Version"/> moves. Pixel rows run from the top of the picture down.
/// Two file textures of one path are equal; an in-memory texture equals only itself. An RGBA texture loaded from a PNG
/// image keeps the image and decodes it for each upload, until a pixel is read or changed, so a picture that is only
/// shown holds no decoded copy.
/// </summary>
public sealed class Texture : IEquatable<Texture>
{
    private Color[] _pixels;

    // The PNG image the pixels are decoded from while none has been read or changed since it was loaded; then _pixels is empty.
    private byte[]? _image;

    /// <summary>An image file under the Assets folder.</summary>
    public Texture(string path)
    {
        Path = path;
        _pixels = [];
    }

    /// <summary>An in-memory texture, cleared to transparent black (opaque black for <see cref="TextureFormat.RGB24"/>).</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        Path = string.Empty;
        Format = format;
        MipChain = mipChain;
        _pixels = [];
        Resize(width, height);
    }

    /// <summary>The asset path of a file texture; empty for an in-memory one.</summary>
    public string Path { get; }

    public bool InMemory => Path.Length == 0;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    /// <summary>Whether hosts build smaller copies for minified drawing.</summary>
    public bool MipChain { get; }

    /// <summary>Bumped by <see cref="Apply"/> when the host must upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Changes the size; every pixel is cleared.</summary>
    public void Resize(int width, int height)
    {
        ThrowIfFile();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _image = null;
        _pixels = new Color[checked(width * height)];
        if (Format == TextureFormat.RGB24)
        {
            Array.Fill(_pixels, Color.Black);
        }
    }

    public Color GetPixel(int x, int y) => Decoded()[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color color) => Decoded()[IndexOf(x, y)] = Keep(color);

    /// <summary>A copy of all pixels, row by row from the top.</summary>
    public Color[] GetPixels() => (Color[])Decoded().Clone();

    /// <summary>The pixels, for hosts that upload them; a texture that keeps its image decodes it anew and keeps nothing.</summary>
    internal ReadOnlySpan<Color> Pixels => _image is { } image ? PngDecoder.Decode(image).Pixels : _pixels;

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != Width * Height)
        {
            throw new ArgumentException($"A {Width}x{Height} texture takes {Width * Height} pixels, not {pixels.Length}.", nameof(pixels));
        }
        if (_image is not null)
        {
            _image = null;
            _pixels = new Color[pixels.Length];
        }
        for (var i = 0; i < pixels.Length; i++)
        {
            _pixels[i] = Keep(pixels[i]);
        }
    }

    /// <summary>Hands the current pixels to the host.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Replaces size and pixels by a PNG image and applies them. Data that is not a PNG this engine reads throws
    /// <see cref="InvalidDataException"/> and leaves the texture as it was.
    /// </summary>
    public void LoadImage(byte[] data)
    {
        ThrowIfFile();
        var image = PngDecoder.Decode(data);
        if (Format == TextureFormat.RGBA32)
        {
            Width = image.Width;
            Height = image.Height;
            _pixels = [];
            _image = (byte[])data.Clone();
        }
        else
        {
            Resize(image.Width, image.Height);
            SetPixels(image.Pixels);
        }
        Apply();
    }

    /// <summary>The PNG encoding of the pixels (with alpha unless the format drops it).</summary>
    public byte[] EncodeToPng()
    {
        if (!InMemory)
        {
            throw new InvalidOperationException($"Texture \"{Path}\" is a file; only in-memory textures can be encoded.");
        }
        return PngEncoder.Encode(Width, Height, Decoded(), Format == TextureFormat.RGBA32);
    }

    public bool Equals(Texture? other) =>
        ReferenceEquals(this, other) || (other is not null && !InMemory && !other.InMemory && Path == other.Path);

    public override bool Equals(object? obj) => Equals(obj as Texture);

    public override int GetHashCode() => InMemory ? base.GetHashCode() : StringComparer.Ordinal.GetHashCode(Path);

    public override string ToString() => InMemory ? $"Texture {Width}x{Height} {Format}" : $"Texture {Path}";

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} texture.");
        }
        return y * Width + x;
    }

    /// <summary>The pixels held, decoded from the image first if the texture still keeps one.</summary>
    private Color[] Decoded()
    {
        if (_image is { } image)
        {
            _pixels = PngDecoder.Decode(image).Pixels.ToArray();
            _image = null;
        }
        return _pixels;
    }

    private void ThrowIfFile()
    {
        if (!InMemory)
        {
            throw new InvalidOperationException($"Texture \"{Path}\" is a file; only in-memory textures hold pixels.");
        }
    }

    private Color Keep(Color color) => Format == TextureFormat.RGB24 ? color with { A = 255 } : color;
}
