using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// The fixed-size render texture the game draws into, scaled to fit the window with bars on the spare sides, and the
/// mapping of window points back into it.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly RenderTexture2D _target;

    public VirtualScreen(int width, int height)
    {
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width { get; }

    public int Height { get; }

    public void BeginDraw(Color background)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(background.ToRaylib());
    }

    public void EndDraw() => Raylib.EndTextureMode();

    /// <summary>Where the virtual screen lands in a window of the given size: as large as fits, centred.</summary>
    public Rectangle Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        var width = Width * scale;
        var height = Height * scale;
        return new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToVirtual(Vector2 windowPoint, int windowWidth, int windowHeight)
    {
        var area = Fit(windowWidth, windowHeight);
        if (area.Width <= 0 || area.Height <= 0)
        {
            // A minimised window has no picture to point into.
            return Vector2.Zero;
        }
        return new Vector2((windowPoint.X - area.X) * Width / area.Width, (windowPoint.Y - area.Y) * Height / area.Height);
    }

    /// <summary>Draws the last frame into the window (render textures are stored bottom up, hence the flipped source).</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        // Copied without blending: text edges leave the texture's alpha below one, which must not darken the picture.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, Fit(windowWidth, windowHeight), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Writes the last frame as an opaque PNG, the right way up; false when the file could not be written.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
