/*
 * Supplies the fixed texts that AppFlyerTrackingVendor maps the hub's event names and keys to, and
 * that AppsFlyerTracking puts straight into subscription events and ad revenue reports, so
 * changing one changes what the SDK receives.
 */
namespace kolra.tracking;

/// <summary>The attribution SDK's own event names, keys and fixed values.</summary>
public static class AppsFlyerTexts
{
    public const string kPurchase = "af_purchase";
    public const string kTutorialCompletion = "af_tutorial_completion";
    public const string kSubscribe = "af_subscribe";
    public const string kRevenue = "af_revenue";
    public const string kCurrency = "af_currency";
    public const string kQuantity = "af_quantity";
    public const string kContentId = "af_content_id";
    public const string kOrderId = "af_order_id";
    public const string kContent = "af_content";
    public const string kPurchaseSource = "af_purchase_source";
    public const string kSuccess = "af_success";
    public const string kReceiptId = "af_receipt_id";
    public const string kContentType = "af_content_type";
    /// <summary>
    /// Carries a subscription's full price beside kRevenue, which gets 70 % of it: a price of 10
    /// sends 10 here and 7 there.
    /// </summary>
    public const string kPrice = "af_price";
    public const string kSubscriptionQuantity = "1";
    public const string kSubscriptionSourceKey = "af_subscription_source";
    public const string kSubscriptionSource = "store";
    public const string kMediationMax = "applovin_max";
    public const string kMediationIronSource = "ironsource";
    public const string kMediationAdmob = "google_admob";
    /// <summary>
    /// Logged as an error when the key is null or empty; AppsFlyerTracking.Init then carries on
    /// instead of returning.
    /// </summary>
    public const string kMissingKey = "The attribution SDK has no key (TrackingConfig.appFlyerKey): attribution starts without one.";
}
