/*
 * Stands in for four analytics SDKs at once and turns each call into one line of text in a shared
 * list. Attach puts a single instance in all four SDK slots, so the list also keeps the order of
 * calls between different SDKs. The first words of a line name the SDK, and event values are
 * written together with their type, so a test can tell the text "1" from the number 1. Tests
 * compare these lines literally, so changing a format here means changing the expectations too.
 */
using System.Globalization;
using Engine.Platform;

namespace Game.Tests.Framework.Tracking;

/// <summary>The four analytics SDKs of the tests, writing each call to one journal as text.</summary>
internal sealed class RecordingAnalyticsSdks : IAttributionSdk, ISocialAppEvents, IGameAnalyticsSdk, ICloudAnalytics
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Nothing in the recorder sets this: Init and Start leave it false, and a test that needs a
    /// started SDK has to set it.
    /// </summary>
    public bool IsInitialized { get; set; }

    /// <summary>
    /// Overwrites whatever the four slots held. Call it before the vendors under test use their
    /// SDKs, or their first calls are missing from the list.
    /// </summary>
    public static RecordingAnalyticsSdks Attach()
    {
        var sdks = new RecordingAnalyticsSdks();
        AnalyticsSdks.Attribution = sdks;
        AnalyticsSdks.SocialAppEvents = sdks;
        AnalyticsSdks.GameAnalytics = sdks;
        AnalyticsSdks.CloudAnalytics = sdks;
        return sdks;
    }

    public void SetDebug(bool debug) => Calls.Add($"attribution debug {debug}");

    public void Init(string appToken, string appId) => Calls.Add($"attribution init {appToken} {appId}");

    public void Start() => Calls.Add("attribution start");

    public void StartAdRevenue() => Calls.Add("attribution ad revenue start");

    /// <summary>
    /// The values are cast to object so that Pairs can take them, and each ends in :String. Without
    /// pairs the text would end in a space, which TrimEnd removes: "attribution user_login".
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Calls.Add($"attribution {name} {Pairs(values.Select(static pair => (pair.Key, (object?)pair.Value)))}".TrimEnd());

    /// <summary>
    /// The license key is left out of the line, so a test cannot check it here.
    /// </summary>
    public void ValidateAndSendPurchase(string licenseKey, string signature, string purchaseData, string price, string currency) =>
        Calls.Add($"attribution purchase {signature} {purchaseData} {price} {currency}");

    public void UpdateUninstallToken(string messagingToken) => Calls.Add($"attribution uninstall token {messagingToken}");

    /// <summary>
    /// The extra parameters are not written. The invariant culture keeps 0.25 with a point on
    /// machines whose culture writes a comma.
    /// </summary>
    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency,
        IReadOnlyDictionary<string, string> extraParameters) =>
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"attribution ad revenue {monetizationNetwork} {mediationNetwork} {eventRevenue} {revenueCurrency}"));

    /// <summary>
    /// A missing parameter list is written as "none", which keeps it apart from an empty one. A
    /// null sum leaves an empty place between two spaces.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters) =>
        Calls.Add($"social {name} {valueToSum} {(parameters is null ? "none" : Pairs(parameters.Select(static pair => (pair.Key, pair.Value))))}");

    public void Initialize() => Calls.Add("game analytics init");

    public void CollectMediationImpressions() => Calls.Add("game analytics collects impressions");

    public void ProgressionEvent(GAProgressionStatus status, string progression) => Calls.Add($"game analytics {status} {progression}");

    public void AdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement) =>
        Calls.Add($"game analytics ad {action} {adType} {sdkName} {placement}");

    public void SetCollectionEnabled(bool enabled) => Calls.Add($"cloud collection {enabled}");

    public void SetUserProperty(string name, string value) => Calls.Add($"cloud property {name}={value}");

    public void SetSessionTimeout(TimeSpan timeout) => Calls.Add($"cloud session {timeout.TotalMinutes}");

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Calls.Add($"cloud {name} {Pairs(parameters.Select(static pair => (pair.Key, (object?)pair.Value)))}".TrimEnd());

    /// <summary>
    /// Writes key=value:Type for each pair, as in af_quantity=1:String, in the order given. A null
    /// value has no type and gives "key=:".
    /// </summary>
    private static string Pairs(IEnumerable<(string Key, object? Value)> pairs) =>
        string.Join(" ", pairs.Select(static pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}:{pair.Value?.GetType().Name}")));
}
