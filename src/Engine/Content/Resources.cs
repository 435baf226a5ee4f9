using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Game data delivered with the program: JSON files under the Assets folder next to the executable, read by path
/// (without extension, '/' separated). Public fields are read as well as properties, in declaration order, names
/// case-insensitively and enums by name or number. The assets folder (<see cref="Root"/>) and the texts put in place of
/// files (<see cref="Override"/>, for tests) belong to the current world, so games side by side never see each other's;
/// the texts of the files themselves are read once per process and shared (<see cref="SharedFileTexts"/>).
/// </summary>
public static class Resources
{
    /// <summary>The assets folder next to the executable.</summary>
    public static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "Assets");

    private static readonly object s_convertersGate = new();
    private static readonly List<JsonConverter> s_converters = new();
    private static JsonSerializerOptions? s_options;

    /// <summary>The current world's assets folder (<see cref="DefaultRoot"/> unless set).</summary>
    public static string Root
    {
        get => World.CurrentStateOrNew<WorldResources>().root;
        set => World.CurrentState<WorldResources>().root = value;
    }

    /// <summary>The options every data file is read and written with.</summary>
    public static JsonSerializerOptions JsonOptions
    {
        get
        {
            lock (s_convertersGate)
            {
                return s_options ??= BuildOptions();
            }
        }
    }

    /// <summary>Adds a converter for all later reads of every world (before the first read is best).</summary>
    public static void AddConverter(JsonConverter converter)
    {
        lock (s_convertersGate)
        {
            s_converters.Add(converter);
            s_options = null;
        }
    }

    /// <summary>Puts the text in place of the resource for the current world.</summary>
    public static void Override(string path, string json) => World.CurrentState<WorldResources>().overrides[Normalize(path)] = json;

    public static void ClearOverrides() => World.CurrentState<WorldResources>().overrides.Clear();

    /// <summary>A copy of the current world's overriding texts by path (to give a later world the same ones).</summary>
    public static IReadOnlyDictionary<string, string> Overrides =>
        new Dictionary<string, string>(World.CurrentStateOrNew<WorldResources>().overrides, StringComparer.Ordinal);

    public static bool Exists(string path)
    {
        var key = Normalize(path);
        var resources = World.CurrentStateOrNew<WorldResources>();
        return resources.overrides.ContainsKey(key) || File.Exists(resources.FileOf(key));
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
        var resources = World.CurrentStateOrNew<WorldResources>();
        if (resources.overrides.TryGetValue(key, out var text))
        {
            return text;
        }
        return SharedFileTexts.Read(resources.FileOf(key));
    }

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

    /// <summary>One world's assets folder and overriding texts.</summary>
    private sealed class WorldResources
    {
        public readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);
        public string root = DefaultRoot;

        public string FileOf(string key) => Path.Combine(root, key + ".json");
    }
}
