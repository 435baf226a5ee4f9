namespace kolra.ads;

/// <summary>
/// The rewarded-interstitial button: ready or not as a rewarded interstitial is available (it never hides itself), and
/// a click shows one for <see cref="UIAdsFormatButton.action"/>; <see cref="UIAdsFormatButton.showAdsCompleted"/>
/// reports the facade's completion of that ad, whether the reward was earned. A request the facade drops is never
/// completed.
/// </summary>
public sealed class UIRewardInterstitialButton : UIAdsFormatButton
{
    protected override AdsType Format => AdsType.RWD_INTER;

    protected override void ShowAd()
    {
        Ads.ShowRewardInter(action, ReportShowAdsCompleted);
        RefreshAvailability();
    }
}
