using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Game data delivered with the program: JSON files under the Assets folder next to the executable, read by path
/// (without extension, '/' separated). Public fields are read as well as properties, in declaration order, names
/// case-insensitively and enums by name or number. Tests can put text in place of a file with <see cref="Override"/>.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, string> s_overrides = new(StringComparer.Ordinal);
    private static readonly List<JsonConverter> s_converters = new();
    private static JsonSerializerOptions? s_options;

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>The options every data file is read and written with.</summary>
    public static JsonSerializerOptions JsonOptions => s_options ??= BuildOptions();

    /// <summary>Adds a converter for all later reads (before the first read is best).</summary>
    public static void AddConverter(JsonConverter converter)
    {
        s_converters.Add(converter);
        s_options = null;
    }

    public static void Override(string path, string json) => s_overrides[Normalize(path)] = json;

    public static void ClearOverrides() => s_overrides.Clear();

    public static bool Exists(string path)
    {
        var key = Normalize(path);
        return s_overrides.ContainsKey(key) || File.Exists(FileOf(key));
    }

    /// <summary>The raw text of a resource, or null when there is none.</summary>
    public static string? LoadText(string path) => TextAt(Normalize(path));

    /// <summary>Reads a data object; null (and an error line) when the file is missing or malformed.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(typeof(T), path);

    public static object? Load(Type type, string path)
    {
        var key = Normalize(path);
        var text = TextAt(key);
        if (text is null)
        {
            Log.Error($"Resource \"{path}\" was not found.");
            return null;
        }
        object? result;
        try
        {
            result = JsonSerializer.Deserialize(text, type, JsonOptions);
        }
        catch (JsonException ex)
        {
            Log.Error($"Resource \"{path}\" is not valid {type.Name} data: {ex.Message}");
            return null;
        }
        if (result is DataAsset asset)
        {
            asset.ResourcePath = key;
        }
        if (result is IAfterLoad afterLoad)
        {
            afterLoad.OnAfterLoad();
        }
        return result;
    }

    /// <summary>A template tree by path (templates are registered by their builders under that name).</summary>
    public static SceneObject LoadTemplate(string path) => Templates.Get(Normalize(path));

    /// <summary>
    /// The file of an asset given with its extension (a texture, font or sound), or null for a path that would leave
    /// the assets folder (rooted, or through "..").
    /// </summary>
    public static string? FilePath(string path)
    {
        var parts = path.Replace('\\', '/').Split('/');
        return Path.IsPathRooted(path) || parts.Any(segment => segment == "..") ? null : Path.Combine(Root, path);
    }

    private static string Normalize(string path)
    {
        var key = path.Replace('\\', '/').Trim('/');
        if (key.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            key = key[..^5];
        }
        if (key.Split('/').Any(segment => segment is ".." or "."))
        {
            throw new ArgumentException($"Resource paths cannot leave the assets folder: \"{path}\".", nameof(path));
        }
        return key;
    }

    private static string? TextAt(string key)
    {
        if (s_overrides.TryGetValue(key, out var text))
        {
            return text;
        }
        var file = FileOf(key);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    private static string FileOf(string key) => Path.Combine(Root, key + ".json");

    private static JsonSerializerOptions BuildOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        foreach (var converter in s_converters)
        {
            options.Converters.Add(converter);
        }
        return options;
    }
}
