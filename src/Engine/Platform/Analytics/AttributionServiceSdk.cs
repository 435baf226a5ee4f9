using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The attribution SDK of this platform: a client of the tracking service under the SDK name "attribution" for one
/// device. Its start reports a session of the app id it was initialised with (the app token stays on the device) and
/// whether debug output is on; with debug output each report is also logged. Its events go out with text values,
/// purchases with the cloud user's identity token (the service checks the receipt and counts each once at the store's
/// own price, so the shown price is not sent), ad revenue and the messaging token as reports of their own.
/// </summary>
public sealed class AttributionServiceSdk : IAttributionSdk
{
    public const string SdkName = "attribution";
    public const string MessagingTokenProperty = "messaging_token";

    public const string DebugLog = "Attribution report: ";

    private readonly TrackingSdkClient _client;
    private string _appId = string.Empty;
    private bool _debug;

    public AttributionServiceSdk(Uri serviceUrl, string deviceId) => _client = new TrackingSdkClient(serviceUrl, SdkName, deviceId);

    /// <summary>Completes once every report made so far has been posted.</summary>
    public Task Idle => _client.Idle;

    public void SetDebug(bool debug) => _debug = debug;

    public void Init(string appToken, string appId) => _appId = appId;

    /// <summary>Reports the start of a session of the initialised app.</summary>
    public void Start() => Post("sessions", new JsonObject { ["app"] = _appId, ["debug"] = _debug });

    /// <summary>The ad-revenue module needs no start on this platform: ad revenue is reported as it comes.</summary>
    public void StartAdRevenue()
    {
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var parameters = new JsonObject();
        foreach (var (key, value) in values)
        {
            parameters[key] = value;
        }
        Post("events", new JsonObject { ["name"] = name, ["parameters"] = parameters });
    }

    public void ValidateAndSendPurchase(string licenseKey, string signature, string purchaseData, string price, string currency) =>
        Post("purchases", new JsonObject { ["signature"] = signature, ["purchaseData"] = purchaseData, ["currency"] = currency },
            static async () => CloudBackend.Auth.CurrentUser is { } user ? await user.TokenAsync(false).ConfigureAwait(false) : null);

    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency,
        IReadOnlyDictionary<string, string> extraParameters) =>
        Post("ad-revenue", new JsonObject
        {
            ["network"] = monetizationNetwork,
            ["mediation"] = mediationNetwork,
            ["revenue"] = eventRevenue,
            ["currency"] = revenueCurrency,
        });

    public void UpdateUninstallToken(string messagingToken) =>
        Post("user-properties", new JsonObject { ["name"] = MessagingTokenProperty, ["value"] = messagingToken });

    private void Post(string route, JsonObject body, Func<Task<string?>>? bearer = null)
    {
        if (_debug)
        {
            Log.Info(DebugLog + route);
        }
        _client.Post(route, body, bearer);
    }
}
