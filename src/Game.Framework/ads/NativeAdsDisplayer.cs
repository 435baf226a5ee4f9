namespace kolra.ads;

/// <summary>A native ad, drawn where and in the colours <see cref="adsData"/> says; the native controller writes it before each show and hide.</summary>
public abstract class NativeAdsDisplayer(AdsNetwork network, DisplayConfig display) : AdsDisplayer(AdsType.NATIVE, network, display)
{
    public NativeAdsData adsData;

    public abstract bool IsAdsReady(NativeAdsType adsType);

    public abstract void Load(NativeAdsType adsType);
}
