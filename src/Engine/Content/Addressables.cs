namespace Engine;

/// <summary>
/// Loads assets by address, always asynchronously (the result arrives on a later main-thread turn). An address
/// names a registered template, a data asset under the Assets folder (for a data asset class) or an image file.
/// Data assets are loaded once per address and shared. Tests may replace <see cref="Provider"/> to count or hold loads.
/// Downloadable content comes through the current world's <see cref="ContentSource"/>: the content shipped with the
/// game unless the world is given another source.
/// </summary>
public static class Addressables
{
    private static readonly string[] s_imageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly Dictionary<string, DataAsset> s_dataAssets = new(StringComparer.Ordinal);

    /// <summary>Resolves an address to an asset of the requested class, or null when there is none.</summary>
    public static Func<string, Type, Task<object?>> Provider { get; set; } = LoadBuiltInAsync;

    public static Task<object?> LoadAssetAsync(string key, Type type) => Provider(key, type);

    /// <summary>Where the current world's downloadable content comes from.</summary>
    public static IContentSource ContentSource
    {
        get => World.Require().State<ContentSlot>().source;
        set => World.Require().State<ContentSlot>().source = value;
    }

    public static Task InitializeAsync() => ContentSource.InitializeAsync();

    /// <summary>The bytes of the content under the key still to download.</summary>
    public static Task<long> GetDownloadSizeAsync(string key) => ContentSource.GetDownloadSizeAsync(key);

    /// <summary>Starts the download of what the content under the key misses; the caller releases it when done.</summary>
    public static ContentDownload DownloadDependenciesAsync(string key) => ContentSource.DownloadDependencies(key);

    /// <summary>
    /// The data asset at a path, loaded on first use and shared by every later call while it lives; null (and an
    /// error line) when the resource is missing, malformed or of another class.
    /// </summary>
    public static DataAsset? LoadDataAsset(Type type, string path)
    {
        if (s_dataAssets.TryGetValue(path, out var shared) && shared.IsAlive() && type.IsInstanceOfType(shared))
        {
            return shared;
        }
        if (type.IsAbstract || !typeof(DataAsset).IsAssignableFrom(type))
        {
            Log.Error($"Data asset \"{path}\" cannot be loaded as {type.Name}.");
            return null;
        }
        if (Resources.Load(type, path) is not DataAsset loaded)
        {
            return null;
        }
        s_dataAssets[path] = loaded;
        return loaded;
    }

    /// <summary>Puts the built-in provider back and forgets the shared data assets (tests).</summary>
    public static void Reset()
    {
        Provider = LoadBuiltInAsync;
        s_dataAssets.Clear();
    }

    /// <summary>One world's content source.</summary>
    private sealed class ContentSlot
    {
        public IContentSource source = new ShippedContent();
    }

    private static async Task<object?> LoadBuiltInAsync(string key, Type type)
    {
        await Task.Yield();
        if (key.Length == 0)
        {
            return null;
        }
        if (Templates.Contains(key) && type.IsAssignableFrom(typeof(SceneObject)))
        {
            return Templates.Get(key);
        }
        if (s_imageExtensions.Any(extension => key.EndsWith(extension, StringComparison.OrdinalIgnoreCase)))
        {
            return type.IsAssignableFrom(typeof(Texture)) ? new Texture(key) : null;
        }
        if (typeof(DataAsset).IsAssignableFrom(type) && Resources.Exists(key))
        {
            return LoadDataAsset(type, key);
        }
        Log.Warning($"No asset of class {type.Name} at address \"{key}\".");
        return null;
    }
}
