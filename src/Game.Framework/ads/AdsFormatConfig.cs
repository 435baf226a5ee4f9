namespace kolra.ads;

/// <summary>One ad format of a platform and its displayers.</summary>
public sealed class AdsFormatConfig
{
    public AdsType type = AdsType.BANNER;
    public List<DisplayConfig> displays = [];
}
