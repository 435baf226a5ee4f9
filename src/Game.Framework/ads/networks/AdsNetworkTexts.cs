/*
 * Holds the constants the adapters share; the error texts end in a space because the callers
 * append the requested AdsType to them.
 */
namespace kolra.ads.networks;

/// <summary>The fixed texts of the network adapters: display names, mediation ids, the revenue currency and the creators' errors.</summary>
public static class AdsNetworkTexts
{
    /// <summary>
    /// Returned by AppLovinAds.ToString, so it also reaches tracking as the network name.
    /// </summary>
    public const string kAppLovinName = "AppLovin";
    public const string kIronSourceName = "IronSource";
    public const string kAdmobName = "AdMob";
    public const string kAppLovinMediation = "applovin_max";
    public const string kIronSourceMediation = "ironsource";
    public const string kRevenueCurrency = "USD";
    public const string kBannerParameterKey = "adaptive_banner";
    public const string kBannerParameterValue = "true";
    public const string kAppLovinNoFormat = "AppLovin serves no ads of the format ";
    public const string kIronSourceNoFormat = "IronSource serves no ads of the format ";
    /// <summary>
    /// Chosen over kAdmobNoFormat when AdmobAds lists the format in s_nativeFormats but has no
    /// creator for it, which is the case for APP_OPEN.
    /// </summary>
    public const string kAdmobNativeOnly = "AdMob ads of this format come from the native ad module, not from the format ";
    public const string kAdmobNoFormat = "AdMob serves no displayer of the format ";
    public const string kVideoAdsNoFormat = "VideoAds serves no ads of the format ";
    public const string kFBInstantNoFormat = "The instant-games network serves no displayer of the format ";
}
