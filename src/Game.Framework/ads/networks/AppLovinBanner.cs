/*
 * Drives one banner through the SDK: Init subscribes and creates it, and the SDK's callbacks,
 * queued through MainThreadDispatcher, then update IsAdReady and raise the loaded events.
 */
using System.Numerics;
using Engine;
using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>The APPLOVIN banner of the entry's ad unit, created at the bottom centre when initialised; the SDK loads it by itself.</summary>
public sealed class AppLovinBanner(AppLovinAds network, DisplayConfig config) : AdsDisplayer(AdsType.BANNER, network, config)
{
    /// <summary>
    /// Throws InvalidOperationException on a host without the SDK, so even reading Size needs one.
    /// </summary>
    private IAppLovinSdk Sdk => network.Sdk;

    /// <summary>
    /// Scales the SDK's height by the screen density: 50 at twice UnitDpi gives 100. The width
    /// stays 0.
    /// </summary>
    public override Vector2 Size => new(0, Sdk.GetAdaptiveBannerHeight(-1) * Screen.Dpi / Screen.UnitDpi);

    public override void Init()
    {
        // Subscribed before CreateBanner, so the result of the first load is not missed.
        Sdk.BannerLoaded += _ => MainThreadDispatcher.Enqueue(OnAdLoaded);
        Sdk.BannerLoadFailed += (_, _) => MainThreadDispatcher.Enqueue(OnAdLoadFailed);
        Sdk.BannerRevenuePaid += info => MainThreadDispatcher.Enqueue(() => AdImpressions.AppLovin(network, info));
        Sdk.CreateBanner(Placement);
        Sdk.SetBannerExtraParameter(Placement, AdsNetworkTexts.kBannerParameterKey, AdsNetworkTexts.kBannerParameterValue);
        Sdk.SetBannerBackgroundColor(Placement, Color.Black);
    }

    public override void Load()
    {
    }

    public override void Show() => Sdk.ShowBanner(Placement);

    public override void Hide() => Sdk.HideBanner(Placement);

    private void OnAdLoaded()
    {
        IsAdReady = true;
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.BANNER);
    }

    private void OnAdLoadFailed()
    {
        IsAdReady = false;
        ReloadLater();
    }
}
