namespace kolra.ads;

/// <summary>
/// The settings of the advertising layer: reload delay, the interstitial quiet window, the ad networks and the
/// formats of each platform build. This build runs as the Android platform, so <see cref="AdsPlatform"/> is
/// <see cref="android"/>.
/// </summary>
public sealed class AdsConfig
{
    public bool maxSDKDebug;
    public float adsReloadInterval = 3;
    public bool skipAds = true;
    public float skipAdsDuration = 90;
    public bool simulateShowFailed;
    public List<AdsNetworkConfig> networks = [];
    public AdsPlatformConfig ios = new();
    public AdsPlatformConfig android = new();
    public AdsPlatformConfig web = new();
    public AdsPlatformConfig huawei = new();

    /// <summary>The platform record of the running build.</summary>
    public AdsPlatformConfig AdsPlatform => android;

    public AdsNetworkConfig? FindAdsNetwork(AdsNetworkID adsNetwork) => networks.FirstOrDefault(network => network.id == adsNetwork);
}
