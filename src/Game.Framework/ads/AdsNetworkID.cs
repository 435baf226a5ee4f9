namespace kolra.ads;

/// <summary>The ad networks of the advertising layer, also carried by the analytics hub's ad events.</summary>
public enum AdsNetworkID : byte
{
    APPLOVIN = 0,
    VIDEOADS = 1,
    IRONSRC = 2,
    ADMOB = 3,
    FB_INSTANT = 4,
}
