using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>
/// The IRONSRC interstitial: becoming ready raises only the network's loaded event; it pauses the game while on
/// screen, reports each successful show, and loads the next one after each close. A failed show ends the show (hide
/// event) and loads again.
/// </summary>
public sealed class IronSourceInterstitial(IronSourceAds network, DisplayConfig config) : AutoHideDisplayer(AdsType.INTERSTITIAL, network, config)
{
    private IIronSourceSdk Sdk => network.Sdk;

    public override bool Available => network.HasSdk && (AppInfo.IsDevelopmentBuild || Sdk.IsInterstitialReady());

    public override void Init()
    {
        Sdk.InterstitialReady += () => MainThreadDispatcher.Enqueue(() => network.RaiseAdsLoaded(AdsType.INTERSTITIAL));
        Sdk.InterstitialLoadFailed += _ => MainThreadDispatcher.Enqueue(ReloadLater);
        Sdk.InterstitialOpened += () => MainThreadDispatcher.Enqueue(OnAdsOpened);
        Sdk.InterstitialShowSucceeded += () => MainThreadDispatcher.Enqueue(RaiseShowSuccess);
        Sdk.InterstitialShowFailed += _ => MainThreadDispatcher.Enqueue(OnAdsShowFailed);
        Sdk.InterstitialClosed += () => MainThreadDispatcher.Enqueue(OnAdsClosed);
        Load();
    }

    public override void Load() => Sdk.LoadInterstitial();

    public override void Show() => Sdk.ShowInterstitial();

    private void OnAdsOpened()
    {
        RaiseShow();
        Ads.PauseGame();
    }

    private void OnAdsShowFailed()
    {
        RaiseHide();
        Load();
    }

    private void OnAdsClosed()
    {
        RaiseHide();
        Ads.ResumeGame();
        Load();
    }
}
