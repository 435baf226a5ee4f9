using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>
/// The APPLOVIN interstitial of the entry's ad unit: pauses the game while it is on screen, reports true when it is
/// hidden, and loads the next one after each close; a failed display ends the show (hide event, false) and loads again.
/// </summary>
public sealed class AppLovinInterstitial(AppLovinAds network, DisplayConfig config) : AutoHideDisplayer(AdsType.INTERSTITIAL, network, config)
{
    private IAppLovinSdk Sdk => network.Sdk;

    public override bool Available => network.HasSdk && (Engine.Platform.AppInfo.IsDevelopmentBuild || Sdk.IsInterstitialReady(Placement));

    public override void Init()
    {
        Sdk.InterstitialLoaded += _ => MainThreadDispatcher.Enqueue(OnLoaded);
        Sdk.InterstitialLoadFailed += (_, _) => MainThreadDispatcher.Enqueue(ReloadLater);
        Sdk.InterstitialDisplayed += _ => MainThreadDispatcher.Enqueue(OnDisplayed);
        Sdk.InterstitialDisplayFailed += (_, _) => MainThreadDispatcher.Enqueue(OnDisplayFailed);
        Sdk.InterstitialHidden += _ => MainThreadDispatcher.Enqueue(OnHidden);
        Sdk.InterstitialRevenuePaid += info => MainThreadDispatcher.Enqueue(() => AdImpressions.AppLovin(network, info));
        Load();
    }

    public override void Load() => Sdk.LoadInterstitial(Placement);

    public override void Show() => Sdk.ShowInterstitial(Placement, null, null);

    private void OnLoaded()
    {
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.INTERSTITIAL);
    }

    private void OnDisplayed()
    {
        RaiseShow();
        Ads.PauseGame();
    }

    private void OnDisplayFailed()
    {
        RaiseHide();
        Ads.UpdateShowAdsComplete(AdsType.INTERSTITIAL, false);
        Load();
    }

    private void OnHidden()
    {
        RaiseHide();
        RaiseShowSuccess();
        Ads.UpdateShowAdsComplete(AdsType.INTERSTITIAL, true);
        Ads.ResumeGame();
        Load();
    }
}
