namespace Engine;

/// <summary>
/// A picture that a camera draws into, of its own size and clear colour. Its <see cref="Texture"/> is an in-memory
/// texture that sprites, world quads and interface images show like any other; the window host refills it every frame
/// the drawing camera is enabled. Without a host that draws (headless), it holds its clear colour.
/// </summary>
public sealed class RenderTexture
{
    private Color _clearColor;

    public RenderTexture(int width, int height, Color? clearColor = null)
    {
        _clearColor = clearColor ?? Color.Clear;
        Texture = new Texture(width, height);
        Clear();
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Frames drawn into the texture so far (counted by the host).</summary>
    public int RenderedFrames { get; private set; }

    public Color ClearColor
    {
        get => _clearColor;
        set
        {
            _clearColor = value;
            if (RenderedFrames == 0)
            {
                Clear();
            }
        }
    }

    /// <summary>Changes the size; the picture starts again from the clear colour.</summary>
    public void Resize(int width, int height)
    {
        Texture.Resize(width, height);
        RenderedFrames = 0;
        Clear();
    }

    /// <summary>Hands a drawn frame (rows from the top) to the texture; called by the host.</summary>
    public void Accept(ReadOnlySpan<Color> pixels)
    {
        Texture.SetPixels(pixels);
        Texture.Apply();
        RenderedFrames++;
    }

    private void Clear()
    {
        var pixels = new Color[Width * Height];
        Array.Fill(pixels, _clearColor);
        Texture.SetPixels(pixels);
        Texture.Apply();
    }
}
