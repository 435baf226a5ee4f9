using kolra.ads;
using kolra.data;
using kolra.tracking;
using kolra.ui;

namespace kolra;

/// <summary>The settings records of the tracking, advertising and notification layers, and the builds' integration switches.</summary>
public sealed class ThirdPartyConfig : SingletonScriptObject<ThirdPartyConfig>
{
    public SymbolDefined mobileDefine = new();
    public SymbolDefined webGLDefine = new();
    public TrackingConfig trackingConfig = new();
    public AdsConfig adsConfig = new();
    public PushNotificationConfig pushNotiConfig = new();
}
