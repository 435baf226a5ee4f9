using kolra.ads.native;

namespace kolra.ads.networks;

/// <summary>The ADMOB adapter: starts the native ad module and serves no format itself.</summary>
public sealed class AdmobAds(AdsNetworkConfig config) : AdsNetwork(config)
{
    private static readonly HashSet<AdsType> s_nativeFormats = [AdsType.NATIVE, AdsType.RWD_INTER, AdsType.APP_OPEN];

    /// <summary>True from <see cref="Init"/> until the native module reports that it is initialised.</summary>
    public bool PendingDisplayerInit { get; private set; }

    public override string ToString() => AdsNetworkTexts.kAdmobName;

    public override void Init()
    {
        PendingDisplayerInit = true;
        NativeAdmob.OnInitialized += OnInitialized;
        NativeAdmob.Initialize();
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig) =>
        throw new NotSupportedException((s_nativeFormats.Contains(type) ? AdsNetworkTexts.kAdmobNativeOnly : AdsNetworkTexts.kAdmobNoFormat) + type);

    public void OnInitialized()
    {
        NativeAdmob.OnInitialized -= OnInitialized;
        PendingDisplayerInit = false;
        displayers.Values.ForEach(static displayer => displayer.Init());
    }
}
