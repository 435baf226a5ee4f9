namespace kolra.ads;

/// <summary>The two sizes of a native ad.</summary>
public enum NativeAdsType : byte
{
    SMALL = 0,
    MEDIUM = 1,
}
