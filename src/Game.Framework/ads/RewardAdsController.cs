using kolra.tracking;

namespace kolra.ads;

/// <summary>
/// The rewarded ad: shows the first available one unless one is on screen (then the request is dropped), and counts
/// every ad put on screen in the device's preferences.
/// </summary>
public sealed class RewardAdsController() : FullScreenController(AdsType.REWARDED)
{
    public const string kRewardShowCount = "kolrascore_reward_show";

    private readonly ShowCounter _showCount = new(kRewardShowCount);

    public int ShowCount => _showCount.Count;

    public override void Init()
    {
    }

    public override void ShowAds()
    {
        if (IsShowing || !ShowAvailable(TrackingManager.OnRewardAdsNoFill))
        {
            return;
        }
        var reportCount = _showCount.Increment();
        TrackingManager.OnRewardAdsShow(NetworkName, CurrentPlacement, Ads.CustomAction);
        if (reportCount)
        {
            TrackingManager.OnRewardAdsShow(NetworkName, CurrentPlacement, _showCount.Count);
        }
    }

    public override void HideAds()
    {
    }
}
