namespace kolra.ads;

/// <summary>The ad formats of one platform build, in the order their controllers are made.</summary>
public sealed class AdsPlatformConfig
{
    public List<AdsFormatConfig> formats = [];
    public List<NetworkUsage> usages = [];

    public AdsFormatConfig? FindAdsFormat(AdsType type) => formats.FirstOrDefault(format => format.type == type);
}
