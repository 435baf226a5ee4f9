using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Textures from image files under the Assets folder, loaded once by path; a missing file is reported once.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    /// <summary>The loaded texture, or false when its file is missing or unreadable.</summary>
    public bool TryGet(Texture texture, out Texture2D loaded)
    {
        if (!_textures.TryGetValue(texture.Path, out loaded))
        {
            loaded = Load(texture.Path);
            _textures[texture.Path] = loaded;
        }
        return loaded.Id != 0;
    }

    private static Texture2D Load(string path)
    {
        var file = Path.Combine(Resources.Root, path);
        if (!File.Exists(file))
        {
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
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }
        _textures.Clear();
    }
}
