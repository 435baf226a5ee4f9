namespace kolra.ads;

/// <summary>The ad formats of the advertising layer, also carried by the analytics hub's ad events.</summary>
public enum AdsType : byte
{
    BANNER = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    NATIVE = 3,
    RWD_INTER = 4,
    APP_OPEN = 5,
}
