using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Platform;
using kolra.iap;

namespace kolra.tracking;

/// <summary>
/// The attribution SDK (<see cref="AnalyticsSdks.Attribution"/>) for what does not go through the hub: its start-up
/// with <see cref="TrackingConfig.appFlyerKey"/>, store purchases (a subscription reports 70 % of its price, the share
/// left after the store's; another product is validated with the store's licence key from its receipt, and a receipt
/// that does not read is logged and reports nothing), the push messaging token and ad revenue by mediation.
/// </summary>
public sealed class AppsFlyerTracking : SingletonMono<AppsFlyerTracking>
{
    public static string? AppToken => ThirdPartyConfig.Ins?.trackingConfig.appFlyerKey;

    private static IAttributionSdk? Sdk => AnalyticsSdks.Attribution;

    public static void Init()
    {
        _ = Ins;
        if (string.IsNullOrEmpty(AppToken))
        {
            Log.Error(AppsFlyerTexts.kMissingKey);
        }
        if (Sdk is not { } sdk)
        {
            Log.Warning("This host has no attribution SDK.");
            return;
        }
        if (Log.VerboseEnabled)
        {
            sdk.SetDebug(true);
        }
        sdk.Init(AppToken ?? string.Empty, GlobalConfig.Ins?.iosAppId ?? GlobalConfig.kDefaultIosAppId);
        sdk.Start();
        sdk.StartAdRevenue();
    }

    /// <summary>Reports one store purchase at the price and currency the store showed; called right after the hub's purchase event.</summary>
    public static void TrackingPurchasing(IAPProduct product, PurchasedProduct purchase, decimal price, string currency)
    {
        if (product.Type == IAPProductType.Subscription)
        {
            TrackingSubscription(product, purchase, price, currency);
            return;
        }
        if (!TryReadReceipt(purchase.Receipt, out var signature, out var purchaseData, out _))
        {
            Log.Warning($"The receipt of {purchase.ProductId} does not read; the purchase is not reported for attribution.");
            return;
        }
        Sdk?.ValidateAndSendPurchase(GlobalConfig.Ins?.googlePlayLicense ?? GlobalConfig.kDefaultGooglePlayLicense, signature, purchaseData,
            price.ToString(CultureInfo.InvariantCulture), currency);
    }

    /// <summary>Reports a subscription with 70 % of its price as revenue.</summary>
    public static void TrackingSubscription(IAPProduct product, PurchasedProduct purchase, decimal price, string currency)
    {
        var localized = (float)price;
        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [AppsFlyerTexts.kRevenue] = (localized * 70 / 100).ToString(CultureInfo.InvariantCulture),
            [AppsFlyerTexts.kContentType] = product.Type.ToString(),
            [AppsFlyerTexts.kContentId] = product.Id,
            [AppsFlyerTexts.kPrice] = localized.ToString(CultureInfo.InvariantCulture),
            [AppsFlyerTexts.kCurrency] = currency,
            [AppsFlyerTexts.kQuantity] = AppsFlyerTexts.kSubscriptionQuantity,
            [AppsFlyerTexts.kOrderId] = purchase.TransactionId,
            [AppsFlyerTexts.kContent] = product.Title,
            [AppsFlyerTexts.kSubscriptionSourceKey] = AppsFlyerTexts.kSubscriptionSource,
        };
        Sdk?.SendEvent(AppsFlyerTexts.kSubscribe, values);
    }

    /// <summary>Hands the device's push messaging token to the attribution SDK, which measures uninstalls by it.</summary>
    public static void UpdateUninstallToken(string messagingToken) => Sdk?.UpdateUninstallToken(messagingToken);

    public static void OnAdRevenueMax(string monetizationNetwork, double eventRevenue, string revenueCurrency) =>
        LogAdRevenue(monetizationNetwork, AppsFlyerTexts.kMediationMax, eventRevenue, revenueCurrency);

    public static void OnAdRevenueIronSource(string monetizationNetwork, double eventRevenue, string revenueCurrency) =>
        LogAdRevenue(monetizationNetwork, AppsFlyerTexts.kMediationIronSource, eventRevenue, revenueCurrency);

    public static void OnAdRevenueAdmob(string monetizationNetwork, double eventRevenue, string revenueCurrency) =>
        LogAdRevenue(monetizationNetwork, AppsFlyerTexts.kMediationAdmob, eventRevenue, revenueCurrency);

    private static void LogAdRevenue(string network, string mediation, double revenue, string currency) =>
        Sdk?.LogAdRevenue(network, mediation, revenue, currency, new Dictionary<string, string>());

    /// <summary>
    /// The store receipt's signed payload (which must itself be JSON) and its signature: the receipt is a JSON object
    /// with a text "payload" and a text "signature".
    /// </summary>
    private static bool TryReadReceipt(string receipt, out string signature, out string purchaseData, out string? failure)
    {
        signature = purchaseData = string.Empty;
        failure = null;
        try
        {
            using var document = JsonDocument.Parse(receipt);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("payload", out var payload) || payload.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("signature", out var signed) || signed.ValueKind != JsonValueKind.String)
            {
                failure = "a field is missing";
                return false;
            }
            purchaseData = payload.GetString()!;
            using var _ = JsonDocument.Parse(purchaseData);
            signature = signed.GetString()!;
            return true;
        }
        catch (JsonException bad)
        {
            failure = bad.Message;
            return false;
        }
    }
}
