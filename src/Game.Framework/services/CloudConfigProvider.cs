using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;

namespace kolra.services;

/// <summary>
/// Remote configuration from the cloud backend. <see cref="Init"/> fetches and activates the values once the backend
/// has started (<see cref="FirebaseManager.onInitialized"/>), and a fetch that succeeds raises
/// <see cref="FirebaseManager.OnRemoteConfigFetchedCompleted"/>. A typed read of a key that is missing or does not parse registers the caller's default for the
/// key and gives it back; <see cref="Get{T}"/> fills the caller's object from the key's JSON text.
/// </summary>
public sealed class CloudConfigProvider : RemoteConfigProvider
{
    /// <summary>The running or finished fetch; none before the backend was ready.</summary>
    public Task? Fetch { get; private set; }

    public override void Init()
    {
        if (FirebaseManager.Initialized)
        {
            Fetch = FetchAsync();
            return;
        }
        FirebaseManager.onInitialized += () => Fetch = FetchAsync();
    }

    public override void SetDefault(string key, object defaultValue) =>
        CloudBackend.RemoteConfig.SetDefault(key, ToText(defaultValue));

    public override int GetInt(string key, int defaultValue) =>
        Read(key, defaultValue, static text => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public override long GetLong(string key, long defaultValue) =>
        Read(key, defaultValue, static text => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public override double GetDouble(string key, double defaultValue) =>
        Read(key, defaultValue, static text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));

    public override string GetString(string key, string defaultValue) => Read(key, defaultValue, static text => text);

    public override bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, bool.Parse);

    public override T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(defaultValue);
        if (!CloudBackend.RemoteConfig.TryGetValue(key, out var json) || json.Length == 0)
        {
            return defaultValue;
        }
        try
        {
            JsonOverwrite.Apply(defaultValue, json);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"Remote configuration {key} does not fit {typeof(T).Name}; the defaults stay: {error.Message}");
        }
        return defaultValue;
    }

    private T Read<T>(string key, T defaultValue, Func<string, T> parse) where T : notnull
    {
        if (CloudBackend.RemoteConfig.TryGetValue(key, out var text))
        {
            try
            {
                return parse(text);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Warning($"Remote configuration {key} = \"{text}\" is not a {typeof(T).Name}; its default is used.");
            }
        }
        SetDefault(key, defaultValue);
        return defaultValue;
    }

    private static async Task FetchAsync()
    {
        try
        {
            await CloudBackend.RemoteConfig.FetchAndActivateAsync();
            Log.Info("Remote configuration fetched.");
            FirebaseManager.NotifyRemoteConfigFetchedCompleted(true);
        }
        catch (CloudBackendException error)
        {
            Log.Warning("Remote configuration was not fetched; defaults are used: " + error.Message);
        }
    }

    private static string ToText(object value) => value switch
    {
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value, value.GetType(), Resources.JsonOptions),
    };
}
