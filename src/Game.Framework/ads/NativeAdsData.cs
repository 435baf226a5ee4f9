using System.Numerics;

namespace kolra.ads;

/// <summary>Where and in which colours a native ad is drawn (colours as RGBA, each channel 0 to 1).</summary>
public struct NativeAdsData
{
    public NativeAdsType type;
    public AdsRect rect;
    public Vector4 textColor;
    public Vector4 actionColor;

    public NativeAdsData(NativeAdsType type)
        : this(type, default, Vector4.One, Vector4.One)
    {
    }

    public NativeAdsData(NativeAdsType type, AdsRect rect, Vector4 textColor, Vector4 actionColor)
    {
        this.type = type;
        this.rect = rect;
        this.textColor = textColor;
        this.actionColor = actionColor;
    }
}
