using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The social network SDK's app events on this platform: a client of the tracking service under the SDK name
/// "social" for one device, initialised from the start. A value to sum travels as the parameter "value_to_sum".
/// </summary>
public sealed class SocialAppEventsServiceSdk : ISocialAppEvents
{
    public const string SdkName = "social";
    public const string ValueToSumKey = "value_to_sum";

    private readonly TrackingSdkClient _client;

    public SocialAppEventsServiceSdk(Uri serviceUrl, string deviceId) => _client = new TrackingSdkClient(serviceUrl, SdkName, deviceId);

    public bool IsInitialized => true;

    /// <summary>Completes once every event logged so far has been posted.</summary>
    public Task Idle => _client.Idle;

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        var values = new JsonObject();
        if (valueToSum is { } sum)
        {
            values[ValueToSumKey] = sum;
        }
        foreach (var (key, value) in parameters ?? new Dictionary<string, object?>())
        {
            values[key] = TrackingSdkClient.Value(value);
        }
        _client.Post("events", new JsonObject { ["name"] = name, ["parameters"] = values });
    }
}
