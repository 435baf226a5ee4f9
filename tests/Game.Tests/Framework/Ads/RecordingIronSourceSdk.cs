/*
 * Stands in for the ad SDK in tests: the main calls are written as text into one ordered list, and
 * a flag set by the test answers both readiness questions. Loading a banner only adds an entry,
 * and the test then chooses the outcome by calling FailBannerLoad or LoadBannerNow, which raise
 * the matching event at once on the calling thread.
 */
using Engine.Platform;

namespace Game.Tests.Framework.Ads;

/// <summary>An IRONSRC SDK that records the calls made to it and reports what the test tells it to.</summary>
internal sealed class RecordingIronSourceSdk : IIronSourceSdk
{
    public List<string> Calls { get; } = [];

    public bool Ready { get; set; }

    public event Action<AdImpression> ImpressionSucceeded = static _ => { };

    public event Action BannerLoaded = static () => { };

    public event Action<string> BannerLoadFailed = static _ => { };

    public event Action InterstitialReady = static () => { };

    public event Action<string> InterstitialLoadFailed = static _ => { };

    public event Action InterstitialOpened = static () => { };

    public event Action InterstitialShowSucceeded = static () => { };

    public event Action<string> InterstitialShowFailed = static _ => { };

    public event Action InterstitialClosed = static () => { };

    public event Action<bool> RewardedAvailabilityChanged = static _ => { };

    public event Action RewardedOpened = static () => { };

    public event Action RewardedRewarded = static () => { };

    public event Action<string> RewardedShowFailed = static _ => { };

    public event Action RewardedClosed = static () => { };

    /// <summary>
    /// The error text is fixed, so subscribers receive "no fill" each time.
    /// </summary>
    public void FailBannerLoad() => BannerLoadFailed("no fill");

    public void LoadBannerNow() => BannerLoaded();

    /// <summary>
    /// Records the key alone; the ad units passed in do not show in the entry.
    /// </summary>
    public void Init(string appKey, IReadOnlyList<string> adUnits) => Calls.Add($"Init({appKey})");

    /// <summary>
    /// This call, the adapter debug switch and the pause notice leave no entry, so they cannot
    /// disturb an expected call list.
    /// </summary>
    public void ValidateIntegration()
    {
    }

    public void SetAdaptersDebug(bool enabled)
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }

    public void LoadBanner() => Calls.Add("LoadBanner");

    public void DisplayBanner() => Calls.Add("DisplayBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public bool IsInterstitialReady() => Ready;

    public void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public bool IsRewardedVideoAvailable() => Ready;

    public void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");

    /// <summary>
    /// The overloads stay distinguishable in the list: with placement "p" the entry is
    /// "ShowRewardedVideo(p)", without one it is the bare name.
    /// </summary>
    public void ShowRewardedVideo(string placementName) => Calls.Add($"ShowRewardedVideo({placementName})");
}
