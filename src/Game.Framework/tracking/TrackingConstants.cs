/*
 * Fixes the texts by which analytics events and their parameters are known; an event finds its
 * route by a hash of its exact name, so a respelled name no longer matches a route configured
 * under the old spelling.
 */
namespace kolra.tracking;

/// <summary>The analytics vocabulary: the event names and parameter keys the hub and its vendors share.</summary>
public static class TrackingConstants
{
    /// <summary>
    /// Names a show reported with a game action; a show reported by number gets its own name, such
    /// as interstitial_3, which a route for this name does not catch.
    /// </summary>
    public const string kInterstitial = "interstitial";
    public const string kInterstitialNoFill = "interstitial_no_fill";
    public const string kBanner = "banner";
    public const string kBannerNoFill = "banner_no_fill";
    public const string kRewardAds = "rewarded";
    public const string kRewardAdsComplete = "rewarded_complete";
    public const string kRewardAdsNoFill = "rewarded_no_fill";
    public const string kNative = "native";
    public const string kNativeNoFill = "native_no_fill";
    public const string kAdsImpression = "ad_impression";
    public const string kRewardInter = "reward_inter";
    public const string kRewardInterNoFill = "reward_inter_no_fill";
    /// <summary>
    /// Sent with the ad action Show, so only the event name tells a cancel from a show.
    /// </summary>
    public const string kRewardInterCancel = "reward_inter_cancel";
    public const string kAppOpenAd = "appopen_ad";
    public const string kAppOpenAdNoFill = "appopen_ad_no_fill";
    public const string kIAPStart = "iap_start";
    public const string kIAPSuccess = "iap_success";
    public const string kIAPFailed = "iap_failed";
    public const string kFirstIAPPurchase = "in_app_purchase_1";
    /// <summary>
    /// The first login day is counted but not sent; the second sends day 2, and sending stops after
    /// day 30.
    /// </summary>
    public const string kDayPlayed = "day_play";
    public const string kTutorialBegin = "tutorial_begin";
    public const string kTutorialComplete = "tutorial_complete";
    public const string kTutorialCompleteStep = "tutorial_step";
    public const string kEnterView = "enter_view";
    public const string kLevelStart = "level_start";
    public const string kLevelEnd = "level_end";
    public const string kLevelUp = "level_up";
    public const string kMatchFinished = "match_finished";
    public const string kAuthRequired = "auth_required";
    public const string kAuthSuccess = "auth_success";
    public const string kAuthFailed = "auth_failed";
    public const string kUserLogin = "user_login";
    public const string kAdNetwork = "ad_network";
    public const string kPlacement = "placement";
    public const string kAdmobAdRevenue = "admob_ad_revenue";
    public const string kIAPSdk = "iap_sdk";
    /// <summary>
    /// Follows each paid impression with the current level and mode; for the native bridge
    /// 2,500,000 micros become a value of 2.5.
    /// </summary>
    public const string kAdsRevenueSdk = "ad_revenue_sdk";
    public const string kLevel = "level";
    public const string kLevelMode = "level_mode";
    public const string kInAppPurchase = "in_app_purchase";
    public const string kRevenue = "revenue";
    /// <summary>
    /// Holds a double in ad events but a decimal price in iap_sdk, so a vendor must accept both
    /// types.
    /// </summary>
    public const string kValue = "value";
    public const string kCurrency = "currency";
    public const string kQuantity = "quantity";
    public const string kContentId = "content_id";
    public const string kOrderId = "order_id";
    public const string kReceiptId = "receipt_id";
    /// <summary>
    /// Carries the text True or False, not a boolean.
    /// </summary>
    public const string kSuccess = "success";
    public const string kTutorialId = "tutorial_id";
    public const string kContent = "content";
}
