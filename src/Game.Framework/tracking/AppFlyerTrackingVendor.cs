using System.Globalization;
using Engine;
using Engine.Platform;
using static kolra.tracking.TrackingConstants;

namespace kolra.tracking;

/// <summary>
/// The attribution vendor: starts <see cref="AppsFlyerTracking"/>, and sends each event under the SDK's name for it
/// (the purchase and the tutorial completion are mapped, other names kept) with every value as text under the SDK's
/// key (mapped keys, others kept; of two keys mapped to one text the later pair wins); a login sends the user-login event.
/// </summary>
public sealed class AppFlyerTrackingVendor : TrackingVendor
{
    public readonly Dictionary<int, string> eventNameMap;
    public readonly Dictionary<int, string> keyMap;

    public AppFlyerTrackingVendor()
    {
        eventNameMap = new()
        {
            [StableHash.OfSigned(kInAppPurchase)] = AppsFlyerTexts.kPurchase,
            [StableHash.OfSigned(kTutorialComplete)] = AppsFlyerTexts.kTutorialCompletion,
        };
        keyMap = new()
        {
            [StableHash.OfSigned(TrackingManager.kPriceKey)] = AppsFlyerTexts.kRevenue,
            [StableHash.OfSigned(kCurrency)] = AppsFlyerTexts.kCurrency,
            [StableHash.OfSigned(kQuantity)] = AppsFlyerTexts.kQuantity,
            [StableHash.OfSigned(TrackingManager.kProductIdKey)] = AppsFlyerTexts.kContentId,
            [StableHash.OfSigned(TrackingManager.kTransactionIdKey)] = AppsFlyerTexts.kOrderId,
            [StableHash.OfSigned(TrackingManager.kPurchaseSourceKey)] = AppsFlyerTexts.kPurchaseSource,
            [StableHash.OfSigned(kSuccess)] = AppsFlyerTexts.kSuccess,
            [StableHash.OfSigned(kReceiptId)] = AppsFlyerTexts.kReceiptId,
            [StableHash.OfSigned(kContent)] = AppsFlyerTexts.kContent,
        };
    }

    public override void Init() => AppsFlyerTracking.Init();

    public override void OnEvent(TrackingEvent trackingEvent)
    {
        var name = eventNameMap.GetValueOrDefault(trackingEvent.NameCode, trackingEvent.Name);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in trackingEvent.contents)
        {
            values[keyMap.GetValueOrDefault(StableHash.OfSigned(key), key)] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }
        Send(name, values);
    }

    public override void OnUserLogin(string authId)
    {
        base.OnUserLogin(authId);
        Send(kUserLogin, new Dictionary<string, string>());
    }

    private static void Send(string name, Dictionary<string, string> values)
    {
        if (AnalyticsSdks.Attribution is { } sdk)
        {
            sdk.SendEvent(name, values);
        }
    }
}
