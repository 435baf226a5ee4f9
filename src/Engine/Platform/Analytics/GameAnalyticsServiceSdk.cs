using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The game-analytics SDK of this platform: a client of the tracking service under the SDK name "game_analytics" for
/// one device. Progressions go out as progression reports and ad events as the event "ad_event" with the action, the
/// ad type, the ad network and the placement; start-up and mediation impressions keep no state on the service.
/// </summary>
public sealed class GameAnalyticsServiceSdk : IGameAnalyticsSdk
{
    public const string SdkName = "game_analytics";
    public const string AdEventName = "ad_event";

    private readonly TrackingSdkClient _client;

    public GameAnalyticsServiceSdk(Uri serviceUrl, string deviceId) => _client = new TrackingSdkClient(serviceUrl, SdkName, deviceId);

    /// <summary>Completes once every event made so far has been posted.</summary>
    public Task Idle => _client.Idle;

    public void Initialize()
    {
    }

    public void CollectMediationImpressions()
    {
    }

    public void ProgressionEvent(GAProgressionStatus status, string progression) =>
        _client.Post("progressions", new JsonObject { ["name"] = progression, ["status"] = status == GAProgressionStatus.Start ? "start" : "complete" });

    public void AdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement) =>
        _client.Post("events", new JsonObject
        {
            ["name"] = AdEventName,
            ["parameters"] = new JsonObject
            {
                ["action"] = action.ToString(),
                ["ad_type"] = adType.ToString(),
                ["sdk_name"] = sdkName,
                ["placement"] = placement,
            },
        });
}
