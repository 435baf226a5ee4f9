namespace Engine.Platform;

/// <summary>
/// The ad mediation SDK of the IRONSRC network: start-up with an app key and the ad units it serves, one banner,
/// interstitials and rewarded videos (loaded by the SDK itself, reported through their availability), and an
/// impression callback for every format. Its callbacks may come on any thread.
/// </summary>
public interface IIronSourceSdk
{
    const string RewardedVideoUnit = "REWARDED_VIDEO";
    const string InterstitialUnit = "INTERSTITIAL";
    const string BannerUnit = "BANNER";

    event Action<AdImpression> ImpressionSucceeded;

    event Action BannerLoaded;

    event Action<string> BannerLoadFailed;

    event Action InterstitialReady;

    event Action<string> InterstitialLoadFailed;

    event Action InterstitialOpened;

    event Action InterstitialShowSucceeded;

    event Action<string> InterstitialShowFailed;

    event Action InterstitialClosed;

    event Action<bool> RewardedAvailabilityChanged;

    event Action RewardedOpened;

    event Action RewardedRewarded;

    event Action<string> RewardedShowFailed;

    event Action RewardedClosed;

    void Init(string appKey, IReadOnlyList<string> adUnits);

    void ValidateIntegration();

    void SetAdaptersDebug(bool enabled);

    void OnApplicationPause(bool paused);

    /// <summary>Loads a banner of the smart size at the bottom of the screen.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    void ShowRewardedVideo(string placementName);
}
