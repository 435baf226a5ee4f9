using kolra.tracking;

namespace kolra.ads;

/// <summary>The rewarded interstitial: shows the first available one unless one is on screen, and reports its shows and early leaves.</summary>
public sealed class RewardInterController() : FullScreenController(AdsType.RWD_INTER)
{
    public override void Init()
    {
    }

    public override void ShowAds()
    {
        if (!IsShowing)
        {
            ShowAvailable(TrackingManager.OnRewardInterNoFill);
        }
    }

    public override void HideAds()
    {
    }

    public override void OnAdsShowSuccess(AdsDisplayer displayer) =>
        TrackingManager.OnRewardInterShow(NetworkName, CurrentPlacement, Ads.CustomAction);

    public override void OnAdsCancel(AdsDisplayer displayer) =>
        TrackingManager.OnRewardInterCancel(NetworkName, CurrentPlacement, Ads.CustomAction);
}
