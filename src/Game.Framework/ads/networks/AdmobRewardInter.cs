using Engine.Platform;
using kolra.ads.native;
using kolra.tracking;

namespace kolra.ads.networks;

/// <summary>
/// The ADMOB rewarded interstitial of the entry's ad unit, served by the native ad module through
/// <see cref="NativeAdmob.RewardedInterstitialEvent"/>: pauses the game while on screen, reports each impression as a
/// successful show and, when the ad is dismissed, whether it earned its reward (an early leave is a cancel); a failed
/// presentation ends the show (hide event, false). It loads the next ad after each dismissal and failure.
/// </summary>
public sealed class AdmobRewardInter(AdmobAds network, DisplayConfig config) : AutoHideDisplayer(AdsType.RWD_INTER, network, config)
{
    private bool rewarded;

    public override void Init()
    {
        NativeAdmob.RewardedInterstitialEvent.OnAdLoaded += OnAdLoaded;
        NativeAdmob.RewardedInterstitialEvent.OnAdFailedToLoad += OnAdFailedToLoad;
        NativeAdmob.RewardedInterstitialEvent.OnAdDidPresentFullScreenContent += OnAdPresented;
        NativeAdmob.RewardedInterstitialEvent.OnAdImpression += RaiseShowSuccess;
        NativeAdmob.RewardedInterstitialEvent.OnAdRewarded += (_, _) => rewarded = true;
        NativeAdmob.RewardedInterstitialEvent.OnAdFailedToPresentFullScreenContent += OnAdFailedToPresent;
        NativeAdmob.RewardedInterstitialEvent.OnAdDidDismissFullScreenContent += OnAdDismissed;
        NativeAdmob.RewardedInterstitialEvent.OnPaidEvent += TrackingManager.OnAdmobAdRevenue;
        Load();
    }

    public override void Load() => NativeAdmob.Call(NativeAdCalls.kLoadRewardedInterstitial, Placement);

    public override void Show() => NativeAdmob.Call(NativeAdCalls.kShowRewardedInterstitial, Placement);

    private void OnAdLoaded()
    {
        IsAdReady = true;
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.RWD_INTER);
    }

    private void OnAdFailedToLoad()
    {
        IsAdReady = false;
        ReloadLater();
    }

    private void OnAdPresented()
    {
        IsAdReady = false;
        rewarded = false;
        RaiseShow();
        Ads.PauseGame();
    }

    private void OnAdFailedToPresent()
    {
        IsAdReady = false;
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.RWD_INTER, false);
        Load();
    }

    private void OnAdDismissed()
    {
        RaiseHide();
        if (!rewarded)
        {
            RaiseCancel();
        }
        Ads.UpdateShowAdsComplete(AdsType.RWD_INTER, rewarded);
        Ads.ResumeGame();
        Load();
    }
}
