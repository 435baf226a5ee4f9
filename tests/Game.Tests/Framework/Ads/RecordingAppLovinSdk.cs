/*
 * Stands in for the ad SDK in tests by writing the calls it receives as text into one ordered
 * list, so a test can check both what was called and in which order. Nothing follows from a call
 * by itself: loading leaves Ready as it was, and Initialize only adds its entry. The test decides
 * when an ad is ready, through the flag, and when the SDK has started, through ReportInitialized.
 */
using Engine;
using Engine.Platform;

namespace Game.Tests.Framework.Ads;

/// <summary>An APPLOVIN SDK that records the calls made to it (as "Call(unit)") and reports what the test tells it to.</summary>
internal sealed class RecordingAppLovinSdk : IAppLovinSdk
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// One flag answers for interstitial and rewarded ads alike, whatever unit is asked about.
    /// </summary>
    public bool Ready { get; set; }

    /// <summary>
    /// The events start with an empty handler, so raising one without a subscriber needs no null
    /// check.
    /// </summary>
    public event Action Initialized = static () => { };

    public event Action<AdInfo> BannerLoaded = static _ => { };

    public event Action<string, string> BannerLoadFailed = static (_, _) => { };

    public event Action<AdInfo> BannerRevenuePaid = static _ => { };

    public event Action<AdInfo> InterstitialLoaded = static _ => { };

    public event Action<string, string> InterstitialLoadFailed = static (_, _) => { };

    public event Action<AdInfo> InterstitialDisplayed = static _ => { };

    public event Action<string, string> InterstitialDisplayFailed = static (_, _) => { };

    public event Action<AdInfo> InterstitialHidden = static _ => { };

    public event Action<AdInfo> InterstitialRevenuePaid = static _ => { };

    public event Action<AdInfo> RewardedLoaded = static _ => { };

    public event Action<string, string> RewardedLoadFailed = static (_, _) => { };

    public event Action<AdInfo> RewardedDisplayed = static _ => { };

    public event Action<string, string> RewardedDisplayFailed = static (_, _) => { };

    public event Action<AdInfo> RewardedReceivedReward = static _ => { };

    public event Action<AdInfo> RewardedHidden = static _ => { };

    public event Action<AdInfo> RewardedRevenuePaid = static _ => { };

    /// <summary>
    /// Kept apart from Initialize so that a test can look at the state between the request and the
    /// report. Handlers run before this returns.
    /// </summary>
    public void ReportInitialized() => Initialized();

    public void SetSdkKey(string sdkKey) => Calls.Add($"SetSdkKey({sdkKey})");

    public void Initialize() => Calls.Add("Initialize");

    public void ShowMediationDebugger() => Calls.Add("ShowMediationDebugger");

    public void CreateBanner(string adUnit) => Calls.Add($"CreateBanner({adUnit})");

    /// <summary>
    /// Leaves no entry, so expected call lists need not mention banner styling; the background
    /// colour is treated the same way.
    /// </summary>
    public void SetBannerExtraParameter(string adUnit, string key, string value)
    {
    }

    public void SetBannerBackgroundColor(string adUnit, Color color)
    {
    }

    public void ShowBanner(string adUnit) => Calls.Add($"ShowBanner({adUnit})");

    public void HideBanner(string adUnit) => Calls.Add($"HideBanner({adUnit})");

    /// <summary>
    /// The same height for any width keeps layouts that depend on it predictable.
    /// </summary>
    public float GetAdaptiveBannerHeight(float width) => 50;

    public void LoadInterstitial(string adUnit) => Calls.Add($"LoadInterstitial({adUnit})");

    public bool IsInterstitialReady(string adUnit) => Ready;

    /// <summary>
    /// Placement and custom data are left out of the entry: unit "u" with placement "p" is recorded
    /// as "ShowInterstitial(u)".
    /// </summary>
    public void ShowInterstitial(string adUnit, string? placement, string? customData) => Calls.Add($"ShowInterstitial({adUnit})");

    public void LoadRewardedAd(string adUnit) => Calls.Add($"LoadRewardedAd({adUnit})");

    public bool IsRewardedAdReady(string adUnit) => Ready;

    public void ShowRewardedAd(string adUnit, string? placement, string? customData) => Calls.Add($"ShowRewardedAd({adUnit})");
}
