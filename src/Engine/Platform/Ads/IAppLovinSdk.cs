namespace Engine.Platform;

/// <summary>
/// The ad mediation SDK of the APPLOVIN network: start-up with an SDK key, a banner per ad unit at the bottom of the
/// screen, and interstitial and rewarded ads per ad unit. Its callbacks may come on any thread.
/// </summary>
public interface IAppLovinSdk
{
    event Action Initialized;

    event Action<AdInfo> BannerLoaded;

    event Action<string, string> BannerLoadFailed;

    event Action<AdInfo> BannerRevenuePaid;

    event Action<AdInfo> InterstitialLoaded;

    event Action<string, string> InterstitialLoadFailed;

    event Action<AdInfo> InterstitialDisplayed;

    event Action<string, string> InterstitialDisplayFailed;

    event Action<AdInfo> InterstitialHidden;

    event Action<AdInfo> InterstitialRevenuePaid;

    event Action<AdInfo> RewardedLoaded;

    event Action<string, string> RewardedLoadFailed;

    event Action<AdInfo> RewardedDisplayed;

    event Action<string, string> RewardedDisplayFailed;

    event Action<AdInfo> RewardedReceivedReward;

    event Action<AdInfo> RewardedHidden;

    event Action<AdInfo> RewardedRevenuePaid;

    void SetSdkKey(string sdkKey);

    void Initialize();

    void ShowMediationDebugger();

    /// <summary>Creates the banner of the ad unit at the bottom centre; the SDK then loads it by itself.</summary>
    void CreateBanner(string adUnit);

    void SetBannerExtraParameter(string adUnit, string key, string value);

    void SetBannerBackgroundColor(string adUnit, Color color);

    void ShowBanner(string adUnit);

    void HideBanner(string adUnit);

    /// <summary>The adaptive banner height in density-independent units for a width (-1: the full screen width).</summary>
    float GetAdaptiveBannerHeight(float width);

    void LoadInterstitial(string adUnit);

    bool IsInterstitialReady(string adUnit);

    void ShowInterstitial(string adUnit, string? placement, string? customData);

    void LoadRewardedAd(string adUnit);

    bool IsRewardedAdReady(string adUnit);

    void ShowRewardedAd(string adUnit, string? placement, string? customData);
}
