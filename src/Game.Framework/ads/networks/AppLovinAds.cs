using Engine;
using Engine.Platform;

namespace kolra.ads.networks;

/// <summary>
/// The APPLOVIN adapter: starts the network's SDK with the entry's SDK key; displayers made before the SDK reports
/// that it is initialised are initialised then, in the order they were registered, later ones at once. Without an
/// SDK on this host the network stays pending and its displayers do nothing.
/// </summary>
public sealed class AppLovinAds : AdsNetwork
{
    private static readonly Dictionary<AdsType, Func<AppLovinAds, DisplayConfig, AdsDisplayer>> adsDisplayerCreators = new()
    {
        [AdsType.BANNER] = static (network, config) => new AppLovinBanner(network, config),
        [AdsType.INTERSTITIAL] = static (network, config) => new AppLovinInterstitial(network, config),
        [AdsType.REWARDED] = static (network, config) => new AppLovinRewardAds(network, config),
    };

    private readonly IAppLovinSdk? _sdk;

    public AppLovinAds(AdsNetworkConfig config)
        : base(config)
    {
        _sdk = AdSdks.AppLovin;
        if (_sdk is not null)
        {
            _sdk.Initialized += OnSDKInitialized;
        }
    }

    /// <summary>True from <see cref="Init"/> until the SDK reports that it is initialised.</summary>
    public bool PendingInit { get; private set; }

    /// <summary>Whether this host has the network's SDK; without it no displayer of the network is ever available.</summary>
    internal bool HasSdk => _sdk is not null;

    internal IAppLovinSdk Sdk => _sdk ?? throw new InvalidOperationException("This host has no APPLOVIN SDK.");

    public override string ToString() => AdsNetworkTexts.kAppLovinName;

    public override void Init()
    {
        PendingInit = true;
        if (_sdk is null)
        {
            Log.Info("This host has no APPLOVIN SDK; its ads stay off.");
            return;
        }
        _sdk.SetSdkKey(PlatformConfig.sdkKey);
        _sdk.Initialize();
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig)
    {
        if (!adsDisplayerCreators.TryGetValue(type, out var create))
        {
            throw new NotSupportedException(AdsNetworkTexts.kAppLovinNoFormat + type);
        }
        var displayer = create(this, displayConfig);
        if (!PendingInit)
        {
            displayer.Init();
        }
        return displayer;
    }

    private void OnSDKInitialized() => MainThreadDispatcher.Enqueue(Initialized);

    private void Initialized()
    {
        Sdk.Initialized -= OnSDKInitialized;
        PendingInit = false;
        displayers.Values.ForEach(static displayer => displayer.Init());
        if (GlobalConfig.DebugLog && ThirdPartyConfig.Ins?.adsConfig.maxSDKDebug == true)
        {
            Sdk.ShowMediationDebugger();
        }
    }
}
