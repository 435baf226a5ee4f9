using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The cloud backend's remote configuration: text values by key, fetched from the service as a whole. A read
/// gives the fetched value, else the default registered for the key; values fetched later replace the earlier set.
/// </summary>
public sealed class CloudRemoteConfig
{
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private volatile IReadOnlyDictionary<string, string> _values = new Dictionary<string, string>();

    internal CloudRemoteConfig()
    {
    }

    /// <summary>Fetches every value and makes them the ones reads give; fails with a <see cref="CloudBackendException"/>.</summary>
    public async Task FetchAndActivateAsync()
    {
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("remoteconfig/fetch"), new JsonObject(), null,
            CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (answer["values"] is JsonObject fetched)
        {
            foreach (var (key, value) in fetched)
            {
                if (value is JsonValue text && text.TryGetValue<string>(out var s))
                {
                    values[key] = s;
                }
            }
        }
        _values = values;
    }

    public void SetDefault(string key, string value)
    {
        lock (_defaults)
        {
            _defaults[key] = value;
        }
    }

    public bool TryGetValue(string key, out string value)
    {
        if (_values.TryGetValue(key, out value!))
        {
            return true;
        }
        lock (_defaults)
        {
            return _defaults.TryGetValue(key, out value!);
        }
    }
}
