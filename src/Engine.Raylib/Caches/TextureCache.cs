using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// GPU copies of textures: image files under the Assets folder loaded by path (a missing file is painted by the registered painter or else reported),
/// and in-memory textures uploaded from their pixels, again whenever their version moves. A texture no frame has drawn
/// for ten seconds (600 frames) is unloaded and let go, so the pictures of a screen that has gone do not stay; drawn
/// again, it is loaded again.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Texture, Entry> _entries = new();
    private readonly IdleEntries<Texture> _idle = new(UnusedFramesBeforeUnload);

    /// <summary>The GPU texture, or false when its file is missing or unreadable.</summary>
    public bool TryGet(Texture texture, out Texture2D loaded)
    {
        if (!_entries.TryGetValue(texture, out var entry) || (texture.InMemory && entry.Version != texture.Version))
        {
            if (entry.Gpu.Id != 0)
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
            entry = new Entry(texture.InMemory ? Upload(texture) : Load(texture.Path), texture.Version);
            _entries[texture] = entry;
        }
        _idle.Drawn(texture);
        loaded = entry.Gpu;
        return loaded.Id != 0;
    }

    /// <summary>Counts a frame and unloads the textures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        foreach (var texture in _idle.EndFrame())
        {
            if (_entries.Remove(texture, out var entry) && entry.Gpu.Id != 0)
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
        }
    }

    private static Texture2D Load(string path)
    {
        var file = Resources.FilePath(path);
        if (file is null || !File.Exists(file))
        {
            if (UndeliveredTextures.Paint(path) is { InMemory: true } painted)
            {
                return Upload(painted);
            }
            Log.Error($"Texture \"{path}\" was not found under {Resources.Root}.");
            return default;
        }
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            Log.Error($"Texture \"{path}\" could not be loaded.");
            return default;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        // Engine colours are four bytes in RGBA order, the layout of Raylib's 32-bit pixel format.
        var pixels = MemoryMarshal.AsBytes(texture.Pixels);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (texture.MipChain)
            {
                Raylib.GenTextureMipmaps(ref gpu);
            }
            Raylib.SetTextureFilter(gpu, texture.MipChain ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Gpu.Id != 0)
            {
                Raylib.UnloadTexture(entry.Gpu);
            }
        }
        _entries.Clear();
        _idle.Clear();
    }

    private readonly record struct Entry(Texture2D Gpu, int Version);
}
