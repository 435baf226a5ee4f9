namespace kolra.ads;

/// <summary>Start-up of the advertising layer. No ad network is configured, so none is started.</summary>
public static class Ads
{
    public static void Init()
    {
    }
}
