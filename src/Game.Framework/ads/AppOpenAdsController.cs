namespace kolra.ads;

/// <summary>
/// The app-open ad: not displayable while an interstitial or a rewarded ad is on screen (of the controllers made
/// before it); its own displayable flag comes back when that ad closes. It shows nothing itself.
/// </summary>
public sealed class AppOpenAdsController() : AdsController(AdsType.APP_OPEN)
{
    public bool CachedDisplayable { get; private set; }

    public override void Init()
    {
        foreach (var type in (ReadOnlySpan<AdsType>)[AdsType.REWARDED, AdsType.INTERSTITIAL])
        {
            if (Ads.GetAdsController(type) is { } controller)
            {
                controller.onAdsShow += _ =>
                {
                    CachedDisplayable = Displayable;
                    Displayable = false;
                };
                controller.onAdsHide += _ => Displayable = CachedDisplayable;
            }
        }
    }

    public override void ShowAds()
    {
    }

    public override void HideAds()
    {
    }
}
