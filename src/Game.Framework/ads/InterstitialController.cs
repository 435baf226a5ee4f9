using Engine;
using kolra.tracking;

namespace kolra.ads;

/// <summary>
/// The interstitial: keeps a quiet window of <see cref="AdsConfig.skipAdsDuration"/> seconds of local time (while
/// <see cref="AdsConfig.skipAds"/> is set) that starts when the controller is made, and again at every interstitial
/// shown and every rewarded ad closed; a request inside it is dropped unless forced. Shows reported successful are
/// counted in the device's preferences.
/// </summary>
public sealed class InterstitialController : FullScreenController
{
    public const string kInterShowCount = "kolrascore_inter_show";

    public bool forceShow;

    private readonly ShowCounter _showCount = new(kInterShowCount);
    private DateTimeOffset nextShowTime;

    public InterstitialController()
        : base(AdsType.INTERSTITIAL) => RestartQuietWindow();

    public int ShowCount => _showCount.Count;

    public override bool ShouldShowAds => Ads.adsConfig is not { skipAds: true } || nextShowTime <= Time.LocalNow;

    public override void Init()
    {
        if (Ads.GetAdsController(AdsType.REWARDED) is { } rewarded)
        {
            rewarded.onAdsHide += _ => RestartQuietWindow();
        }
    }

    public override void ShowAds()
    {
        if (!forceShow && !ShouldShowAds)
        {
            return;
        }
        if (ShowAvailable(TrackingManager.OnInterstitialNoFill))
        {
            RestartQuietWindow();
        }
    }

    public override void HideAds()
    {
    }

    public override void OnAdsShowSuccess(AdsDisplayer displayer)
    {
        var reportCount = _showCount.Increment();
        var network = displayer.AdsNetwork.ToString();
        TrackingManager.OnInterstitialShow(network, displayer.Placement, Ads.CustomAction);
        if (reportCount)
        {
            TrackingManager.OnInterstitialShow(network, displayer.Placement, _showCount.Count);
        }
    }

    private void RestartQuietWindow() => nextShowTime = Time.LocalNow.AddSeconds(Ads.adsConfig?.skipAdsDuration ?? 0);
}
