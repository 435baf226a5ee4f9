using Engine.Platform;
using kolra.tracking;

namespace kolra.ads.networks;

/// <summary>
/// The APPLOVIN rewarded ad of the entry's ad unit: pauses the game while it is on screen and, when it closes,
/// reports whether the SDK granted the reward during that show; a failed display ends the show (hide event, false).
/// It loads the next ad after each close and each failed display.
/// </summary>
public sealed class AppLovinRewardAds(AppLovinAds network, DisplayConfig config) : AutoHideDisplayer(AdsType.REWARDED, network, config)
{
    private bool videoCompleted;

    private IAppLovinSdk Sdk => network.Sdk;

    public override bool Available => network.HasSdk && (Engine.Platform.AppInfo.IsDevelopmentBuild || Sdk.IsRewardedAdReady(Placement));

    public override void Init()
    {
        Sdk.RewardedLoaded += _ => MainThreadDispatcher.Enqueue(OnAdsLoaded);
        Sdk.RewardedLoadFailed += (_, _) => MainThreadDispatcher.Enqueue(ReloadLater);
        Sdk.RewardedDisplayed += _ => MainThreadDispatcher.Enqueue(OnAdDisplayed);
        Sdk.RewardedReceivedReward += _ => MainThreadDispatcher.Enqueue(() => videoCompleted = true);
        Sdk.RewardedDisplayFailed += (_, _) => MainThreadDispatcher.Enqueue(OnAdDisplayFailed);
        Sdk.RewardedHidden += _ => MainThreadDispatcher.Enqueue(OnAdHidden);
        Sdk.RewardedRevenuePaid += info => MainThreadDispatcher.Enqueue(() => AdImpressions.AppLovin(network, info));
        Load();
    }

    public override void Load() => Sdk.LoadRewardedAd(Placement);

    public override void Show() => Sdk.ShowRewardedAd(Placement, null, null);

    private void OnAdsLoaded()
    {
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.REWARDED);
    }

    private void OnAdDisplayed()
    {
        videoCompleted = false;
        RaiseShow();
        Ads.PauseGame();
    }

    private void OnAdDisplayFailed()
    {
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.REWARDED, false);
        Load();
    }

    private void OnAdHidden()
    {
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.REWARDED, videoCompleted);
        Ads.ResumeGame();
        Load();
        if (videoCompleted)
        {
            TrackingManager.OnRewardAdsComplete(network.ToString(), Config.placement);
        }
    }
}
