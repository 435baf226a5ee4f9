using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The cloud backend's analytics on this platform: a client of the tracking service under the SDK name "cloud" for
/// one device. Events keep their typed parameters and user properties go out as reports of their own, while
/// collection is enabled (it is from the start); the session time-out keeps no state on the service.
/// </summary>
public sealed class CloudAnalyticsServiceSdk : ICloudAnalytics
{
    public const string SdkName = "cloud";

    private readonly TrackingSdkClient _client;
    private volatile bool _collecting = true;

    public CloudAnalyticsServiceSdk(Uri serviceUrl, string deviceId) => _client = new TrackingSdkClient(serviceUrl, SdkName, deviceId);

    /// <summary>Completes once every report made so far has been posted.</summary>
    public Task Idle => _client.Idle;

    public void SetCollectionEnabled(bool enabled) => _collecting = enabled;

    public void SetUserProperty(string name, string value)
    {
        if (_collecting)
        {
            _client.Post("user-properties", new JsonObject { ["name"] = name, ["value"] = value });
        }
    }

    public void SetSessionTimeout(TimeSpan timeout)
    {
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (!_collecting)
        {
            return;
        }
        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            values[key] = TrackingSdkClient.Value(value);
        }
        _client.Post("events", new JsonObject { ["name"] = name, ["parameters"] = values });
    }
}
