/*
 * Does nothing on Init and answers each displayer request with a NotSupportedException that names
 * the requested format.
 */
namespace kolra.ads.networks;

/// <summary>The VIDEOADS adapter: serves no format.</summary>
public sealed class VideoAds(AdsNetworkConfig config) : AdsNetwork(config)
{
    public override void Init()
    {
    }

    public override AdsDisplayer CreateAdsDisplayer(AdsType type, DisplayConfig displayConfig) =>
        throw new NotSupportedException(AdsNetworkTexts.kVideoAdsNoFormat + type);
}
