using Engine;
using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>
/// The IRONSRC adapter: starts the network's SDK with the entry's app key and its three ad units, passes the
/// application's pauses on and reports the revenue of every impression. Its displayers are initialised as they are
/// made. Without an SDK on this host its ads stay off.
/// </summary>
public sealed class IronSourceAds : AdsNetwork
{
    private static readonly Dictionary<AdsType, Func<IronSourceAds, DisplayConfig, AdsDisplayer>> adsDisplayerCreators = new()
    {
        [AdsType.BANNER] = static (network, config) => new IronSourceBanner(network, config),
        [AdsType.INTERSTITIAL] = static (network, config) => new IronSourceInterstitial(network, config),
        [AdsType.REWARDED] = static (network, config) => new IronSourceRewardAds(network, config),
    };

    private static readonly string[] s_adUnits = [IIronSourceSdk.RewardedVideoUnit, IIronSourceSdk.InterstitialUnit, IIronSourceSdk.BannerUnit];

    private readonly IIronSourceSdk? _sdk;

    public IronSourceAds(AdsNetworkConfig config)
        : base(config)
    {
        _sdk = AdSdks.IronSource;
        Ads.onApplicationPause += OnApplicationPause;
    }

    /// <summary>Whether this host has the network's SDK; without it no displayer of the network is ever available.</summary>
    internal bool HasSdk => _sdk is not null;

    internal IIronSourceSdk Sdk => _sdk ?? throw new InvalidOperationException("This host has no IRONSRC SDK.");

    public override string ToString() => AdsNetworkTexts.kIronSourceName;

    public override void Init()
    {
        if (_sdk is null)
        {
            Log.Info("This host has no IRONSRC SDK; its ads stay off.");
            return;
        }
        _sdk.Init(PlatformConfig.sdkKey, s_adUnits);
        if (GlobalConfig.DebugLog)
        {
            _sdk.ValidateIntegration();
            _sdk.SetAdaptersDebug(true);
        }
        _sdk.ImpressionSucceeded += impression => MainThreadDispatcher.Enqueue(() => AdImpressions.IronSource(this, impression));
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig)
    {
        if (!adsDisplayerCreators.TryGetValue(type, out var create))
        {
            throw new NotSupportedException(AdsNetworkTexts.kIronSourceNoFormat + type);
        }
        var displayer = create(this, displayConfig);
        if (_sdk is not null)
        {
            displayer.Init();
        }
        return displayer;
    }

    public void OnApplicationPause(bool pause) => _sdk?.OnApplicationPause(pause);
}
