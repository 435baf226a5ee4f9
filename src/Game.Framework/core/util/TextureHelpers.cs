using Engine;
using Engine.Platform;

namespace kolra.util;

/// <summary>Reading, saving, loading and downloading textures.</summary>
public static class TextureHelpers
{
    /// <summary>Separates folders in the relative paths of saved textures; such a path starts with it ("/news/12.png").</summary>
    public const char kFolderSeparator = '/';

    /// <summary>A new texture of the render texture's size holding its last frame.</summary>
    public static Texture ReadRenderTexture(RenderTexture target) => CopyRenderTexture(target, new Texture(target.Width, target.Height));

    /// <summary>The same in the given format, with or without smaller copies for minified drawing.</summary>
    public static Texture ReadRenderTextureAs(RenderTexture target, TextureFormat format, bool mipChain) =>
        CopyRenderTexture(target, new Texture(target.Width, target.Height, format, mipChain));

    /// <summary>
    /// Copies the render texture's last frame into the texture from the top-left corner (as much as fits), applies it
    /// and returns the texture. Render textures keep their frame in memory, so no render target is switched.
    /// </summary>
    public static Texture CopyRenderTexture(RenderTexture target, Texture texture)
    {
        var source = target.Texture;
        var width = Math.Min(source.Width, texture.Width);
        var height = Math.Min(source.Height, texture.Height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, source.GetPixel(x, y));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Writes the texture's PNG encoding to the persistent data folder + path, creating the folders the path names.
    /// A path that would leave the persistent data folder (through "..") is refused.
    /// </summary>
    public static void SavePng(Texture texture, string path)
    {
        var file = InDataFolder(path);
        if (path.Contains(kFolderSeparator, StringComparison.Ordinal))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        }
        File.WriteAllBytes(file, texture.EncodeToPng());
    }

    /// <summary>Reads a PNG file from the persistent data folder + path into a new texture of the image's size.</summary>
    public static Texture LoadPng(string path)
    {
        var bytes = File.ReadAllBytes(InDataFolder(path));
        var texture = new Texture(1, 1);
        texture.LoadImage(bytes);
        return texture;
    }

    /// <summary>Downloads an image; null when the request or the decoding fails (logged, never thrown).</summary>
    public static async Task<Texture?> CreateFromURL(string url)
    {
        try
        {
            var request = WebRequest.Get(url);
            await request.SendAsync();
            if (request.Result != WebRequestResult.Success)
            {
                Log.Warning($"Texture download from {url} failed: {request.Error}");
                return null;
            }
            var texture = new Texture(1, 1);
            texture.LoadImage(request.Data);
            return texture;
        }
        catch (Exception exception)
        {
            Log.Warning($"Texture download from {url} failed: {exception.Message}");
            return null;
        }
    }

    private static string InDataFolder(string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(AppInfo.PersistentDataPath)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(AppInfo.PersistentDataPath + path);
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{path}\" leads outside the persistent data folder.", nameof(path));
        }
        return full;
    }
}
