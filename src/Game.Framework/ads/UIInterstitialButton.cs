namespace kolra.ads;

/// <summary>
/// The interstitial button: ready or not as an interstitial is available (it never hides itself), and a click asks
/// for one for <see cref="UIAdsFormatButton.action"/>, unforced. <see cref="UIAdsFormatButton.showAdsCompleted"/>
/// follows at once with whether an ad went on screen: false when the quiet window, the gate or no fill kept it off.
/// </summary>
public sealed class UIInterstitialButton : UIAdsFormatButton
{
    protected override AdsType Format => AdsType.INTERSTITIAL;

    protected override void ShowAd()
    {
        Ads.ShowInterstitial(action, false);
        var shown = Ads.IsShowing(AdsType.INTERSTITIAL);
        RefreshAvailability();
        ReportShowAdsCompleted(shown);
    }
}
