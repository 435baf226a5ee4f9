namespace kolra.ads.networks;

/// <summary>The FB_INSTANT adapter of the web build: serves no format here.</summary>
public sealed class FBInstantAds(AdsNetworkConfig config) : AdsNetwork(config)
{
    public override void Init()
    {
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig) =>
        throw new NotSupportedException(AdsNetworkTexts.kFBInstantNoFormat + type);
}
