namespace kolra.ads;

/// <summary>One ad network of the configuration; only enabled entries get an adapter.</summary>
public sealed class AdsNetworkConfig
{
    public AdsNetworkID id = AdsNetworkID.APPLOVIN;
    public bool enabled;
    public bool enableSDKKey = true;
    public PlatformConfig ios = new();
    public PlatformConfig android = new();
    public PlatformConfig web = new();
}
