using kolra.ads.networks;

namespace kolra.ads;

/// <summary>The creators of the network adapters, by network id, and of the format controllers, by format.</summary>
public static class AdsFactory
{
    public const string kMissingCreator = "No creator is registered for ";

    private static readonly Dictionary<AdsNetworkID, Func<AdsNetworkConfig, object>> s_networkCreators = new()
    {
        [AdsNetworkID.IRONSRC] = static config => new IronSourceAds(config),
        [AdsNetworkID.ADMOB] = static config => new AdmobAds(config),
        [AdsNetworkID.APPLOVIN] = static config => new AppLovinAds(config),
        [AdsNetworkID.VIDEOADS] = static config => new VideoAds(config),
        [AdsNetworkID.FB_INSTANT] = static config => new FBInstantAds(config),
    };

    private static readonly Dictionary<AdsType, Func<object>> s_controllerCreators = new()
    {
        [AdsType.BANNER] = static () => new BannerController(),
        [AdsType.INTERSTITIAL] = static () => new InterstitialController(),
        [AdsType.REWARDED] = static () => new RewardAdsController(),
        [AdsType.NATIVE] = static () => new NativeAdsController(),
        [AdsType.RWD_INTER] = static () => new RewardInterController(),
        [AdsType.APP_OPEN] = static () => new AppOpenAdsController(),
    };

    /// <summary>The adapter of the entry's network, not yet initialised.</summary>
    /// <exception cref="KeyNotFoundException">No creator for the network.</exception>
    /// <exception cref="InvalidCastException">The creator made something else than an adapter.</exception>
    public static AdsNetwork CreateAdsNetwork(AdsNetworkConfig config) =>
        Made<AdsNetwork>(s_networkCreators.TryGetValue(config.id, out var create) ? create(config) : null, config.id.ToString());

    /// <summary>The controller of the format, after its <see cref="AdsController.Init"/>.</summary>
    /// <exception cref="KeyNotFoundException">No creator for the format.</exception>
    /// <exception cref="InvalidCastException">The creator made something else than a controller.</exception>
    public static AdsController CreateAdsController(AdsType adsType)
    {
        var controller = Made<AdsController>(s_controllerCreators.TryGetValue(adsType, out var create) ? create() : null, adsType.ToString());
        controller.Init();
        return controller;
    }

    private static T Made<T>(object? made, string key) => made switch
    {
        null => throw new KeyNotFoundException(kMissingCreator + key),
        T typed => typed,
        _ => throw new InvalidCastException($"The creator of {key} made a {made.GetType().Name}, not a {typeof(T).Name}."),
    };
}
