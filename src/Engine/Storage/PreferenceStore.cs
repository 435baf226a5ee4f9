using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Engine;

/// <summary>
/// Small device-local values by key, kept in one JSON file. Writes go to a temporary file that is flushed to disk and
/// then replaces the real one, and the folder is flushed before a save counts as done, so a crash or a power loss
/// leaves either the previous values or the new ones. A file that cannot be read (not JSON, not an object, a key
/// repeated, not UTF-8) is logged and moved aside under a name of its own, and the store starts from defaults.
/// A store without a file keeps its values in memory only.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, JsonNode?> _values = new(StringComparer.Ordinal);
    private readonly string? _filePath;

    public PreferenceStore(string? filePath)
    {
        _filePath = filePath;
        Load();
    }

    public bool IsDirty { get; private set; }

    /// <summary>Test seam: wraps the stream the next saves write through.</summary>
    internal Func<Stream, Stream>? WriteInterceptor { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public T Get<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var node) || node is null)
        {
            return defaultValue;
        }
        try
        {
            return node.Deserialize<T>(Resources.JsonOptions) ?? defaultValue;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"Preference \"{key}\" does not hold a {typeof(T).Name}; using the default.");
            return defaultValue;
        }
    }

    public void Set<T>(string key, T value)
    {
        _values[key] = JsonSerializer.SerializeToNode(value, Resources.JsonOptions);
        IsDirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public void SetBool(string key, bool value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    public void SaveIfDirty()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    /// <summary>Writes all values; on failure the previous file stays and the store stays dirty.</summary>
    public void Save()
    {
        if (_filePath is null)
        {
            IsDirty = false;
            return;
        }
        var temp = TempFiles.Beside(_filePath);
        var folder = Path.GetDirectoryName(Path.GetFullPath(_filePath))!;
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var stream = WriteInterceptor?.Invoke(file) ?? file)
            {
                using (var writer = new Utf8JsonWriter(stream))
                {
                    WriteValues(writer);
                }
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, _filePath, overwrite: true);
            DirectoryFlush.Flush(folder);
            IsDirty = false;
        }
        catch (Exception ex) when (TempFiles.IsWriteFailure(ex))
        {
            TempFiles.DeleteLeftover(temp);
            Log.Error($"Could not save preferences to {_filePath}: {ex.Message}");
        }
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            writer.WritePropertyName(key);
            if (value is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                value.WriteTo(writer);
            }
        }
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (_filePath is null || !File.Exists(_filePath))
        {
            return;
        }
        try
        {
            var bytes = File.ReadAllBytes(_filePath);
            if (!Utf8.IsValid(bytes))
            {
                throw new JsonException("the file is not UTF-8 text");
            }
            var document = JsonNode.Parse(bytes, documentOptions: StrictJson) as JsonObject
                ?? throw new JsonException("the file does not hold an object");
            foreach (var (key, value) in document)
            {
                _values[key] = value;
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(ex.Message);
        }
    }

    /// <summary>Moves the unreadable file aside, keeping it for a look, so the next save starts a new one.</summary>
    private void SetAside(string reason)
    {
        var aside = $"{_filePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(_filePath!, aside);
            Log.Error($"Preferences file {_filePath} is unreadable ({reason}); it was moved to {aside} and defaults are used.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {_filePath} is unreadable ({reason}) and could not be moved aside ({ex.Message}); defaults are used.");
        }
    }
}
