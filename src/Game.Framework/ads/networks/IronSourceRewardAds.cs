using Engine.Platform;
using kolra.tracking;

namespace kolra.ads.networks;

/// <summary>
/// The IRONSRC rewarded video, which its SDK loads by itself and reports through its availability: pauses the game
/// while on screen and, when it closes, reports whether the SDK granted the reward during that show; a failed show
/// ends the show (hide event, false).
/// </summary>
public sealed class IronSourceRewardAds(IronSourceAds network, DisplayConfig config) : AutoHideDisplayer(AdsType.REWARDED, network, config)
{
    private bool videoCompleted;

    private IIronSourceSdk Sdk => network.Sdk;

    public override bool Available => network.HasSdk && (AppInfo.IsDevelopmentBuild || Sdk.IsRewardedVideoAvailable());

    public override void Init()
    {
        Sdk.RewardedAvailabilityChanged += available => MainThreadDispatcher.Enqueue(() => OnAvailabilityChanged(available));
        Sdk.RewardedOpened += () => MainThreadDispatcher.Enqueue(OnAdsOpened);
        Sdk.RewardedRewarded += () => MainThreadDispatcher.Enqueue(() => videoCompleted = true);
        Sdk.RewardedShowFailed += _ => MainThreadDispatcher.Enqueue(OnAdsShowFailed);
        Sdk.RewardedClosed += () => MainThreadDispatcher.Enqueue(OnAdsClosed);
    }

    public override void Load()
    {
    }

    public override void Show()
    {
        if (Placement.Length > 0)
        {
            Sdk.ShowRewardedVideo(Placement);
        }
        else
        {
            Sdk.ShowRewardedVideo();
        }
    }

    private void OnAvailabilityChanged(bool available)
    {
        if (available)
        {
            RaiseLoaded();
            network.RaiseAdsLoaded(AdsType.REWARDED);
        }
    }

    private void OnAdsOpened()
    {
        videoCompleted = false;
        RaiseShow();
        Ads.PauseGame();
    }

    private void OnAdsShowFailed()
    {
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.REWARDED, false);
    }

    private void OnAdsClosed()
    {
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.REWARDED, videoCompleted);
        Ads.ResumeGame();
        if (videoCompleted)
        {
            TrackingManager.OnRewardAdsComplete(network.ToString(), Placement);
        }
    }
}
