using System.Numerics;
using Engine;
using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>The IRONSRC banner at the bottom of the screen, loaded anew at each call of <see cref="Load"/>; a failed load is retried after the reload interval.</summary>
public sealed class IronSourceBanner(IronSourceAds network, DisplayConfig config) : AdsDisplayer(AdsType.BANNER, network, config)
{
    public const float kHeightUnits = 50;

    private IIronSourceSdk Sdk => network.Sdk;

    public override Vector2 Size => new(0, kHeightUnits * Screen.Dpi / Screen.UnitDpi);

    public override void Init()
    {
        Sdk.BannerLoaded += () => MainThreadDispatcher.Enqueue(OnAdsLoaded);
        Sdk.BannerLoadFailed += _ => MainThreadDispatcher.Enqueue(OnAdsLoadFailed);
    }

    public override void Load() => Sdk.LoadBanner();

    public override void Show() => Sdk.DisplayBanner();

    public override void Hide() => Sdk.HideBanner();

    private void OnAdsLoaded()
    {
        IsAdReady = true;
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.BANNER);
    }

    private void OnAdsLoadFailed()
    {
        IsAdReady = false;
        ReloadLater();
    }
}
