using kolra.ads.native;

namespace kolra.ads.networks;

/// <summary>
/// The ADMOB adapter: starts the native ad module, whose native ads and rewarded interstitials it serves through
/// <see cref="AdmobNativeAds"/> and <see cref="AdmobRewardInter"/>; its displayers are initialised once the module
/// reports that it is initialised. It serves no other format.
/// </summary>
public sealed class AdmobAds(AdsNetworkConfig config) : AdsNetwork(config)
{
    private static readonly HashSet<AdsType> s_nativeFormats = [AdsType.NATIVE, AdsType.RWD_INTER, AdsType.APP_OPEN];

    private static readonly Dictionary<AdsType, Func<AdmobAds, DisplayConfig, AdsDisplayer>> s_creators = new()
    {
        [AdsType.NATIVE] = static (network, config) => new AdmobNativeAds(network, config),
        [AdsType.RWD_INTER] = static (network, config) => new AdmobRewardInter(network, config),
    };

    /// <summary>True from <see cref="Init"/> until the native module reports that it is initialised.</summary>
    public bool PendingDisplayerInit { get; private set; }

    public override string ToString() => AdsNetworkTexts.kAdmobName;

    public override void Init()
    {
        PendingDisplayerInit = true;
        NativeAdmob.OnInitialized += OnInitialized;
        NativeAdmob.Initialize();
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig)
    {
        if (!s_creators.TryGetValue(type, out var create))
        {
            throw new NotSupportedException((s_nativeFormats.Contains(type) ? AdsNetworkTexts.kAdmobNativeOnly : AdsNetworkTexts.kAdmobNoFormat) + type);
        }
        var displayer = create(this, displayConfig);
        if (!PendingDisplayerInit)
        {
            displayer.Init();
        }
        return displayer;
    }

    public void OnInitialized()
    {
        NativeAdmob.OnInitialized -= OnInitialized;
        PendingDisplayerInit = false;
        displayers.Values.ForEach(static displayer => displayer.Init());
    }
}
