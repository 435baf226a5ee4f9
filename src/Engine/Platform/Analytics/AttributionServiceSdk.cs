using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The attribution SDK of this platform: a client of the tracking service under the SDK name "attribution" for one
/// device. Its events go out with text values, purchases with the cloud user's identity token (the service checks
/// the receipt and counts each once at the store's own price, so the shown price is not sent), ad revenue and the messaging token as reports of their own; debug output and
/// start-up keep no state on the service.
/// </summary>
public sealed class AttributionServiceSdk : IAttributionSdk
{
    public const string SdkName = "attribution";
    public const string MessagingTokenProperty = "messaging_token";

    private readonly TrackingSdkClient _client;

    public AttributionServiceSdk(Uri serviceUrl, string deviceId) => _client = new TrackingSdkClient(serviceUrl, SdkName, deviceId);

    /// <summary>Completes once every report made so far has been posted.</summary>
    public Task Idle => _client.Idle;

    public void SetDebug(bool debug)
    {
    }

    public void Init(string appToken, string appId)
    {
    }

    public void Start()
    {
    }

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
        _client.Post("events", new JsonObject { ["name"] = name, ["parameters"] = parameters });
    }

    public void ValidateAndSendPurchase(string licenseKey, string signature, string purchaseData, string price, string currency) =>
        _client.Post("purchases", new JsonObject { ["signature"] = signature, ["purchaseData"] = purchaseData, ["currency"] = currency },
            static async () => CloudBackend.Auth.CurrentUser is { } user ? await user.TokenAsync(false).ConfigureAwait(false) : null);

    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency,
        IReadOnlyDictionary<string, string> extraParameters) =>
        _client.Post("ad-revenue", new JsonObject
        {
            ["network"] = monetizationNetwork,
            ["mediation"] = mediationNetwork,
            ["revenue"] = eventRevenue,
            ["currency"] = revenueCurrency,
        });

    public void UpdateUninstallToken(string messagingToken) =>
        _client.Post("user-properties", new JsonObject { ["name"] = MessagingTokenProperty, ["value"] = messagingToken });
}
