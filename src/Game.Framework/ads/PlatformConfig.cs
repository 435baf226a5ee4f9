namespace kolra.ads;

/// <summary>A network's settings on one platform: the application key its SDK starts with.</summary>
public sealed class PlatformConfig
{
    public string sdkKey = AdsTexts.kDefaultText;
}
