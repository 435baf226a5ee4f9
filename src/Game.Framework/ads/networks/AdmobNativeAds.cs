using System.Globalization;
using System.Numerics;
using Engine.Platform;
using kolra.ads.native;
using kolra.tracking;

namespace kolra.ads.networks;

/// <summary>
/// The ADMOB native ad, served by the native ad module through <see cref="NativeAdmob.NativeAdsEvent"/>: the entry's
/// placement is the ad unit of the medium layout, its second placement that of the small one. It loads both sizes at
/// start; a size is ready from its load until it is shown, and a failed load is tried again after the reload
/// interval. Shown, the module draws the ad in the rectangle of <see cref="NativeAdsDisplayer.adsData"/>; hidden, it
/// removes it and a new ad of that size loads.
/// </summary>
public sealed class AdmobNativeAds(AdmobAds network, DisplayConfig config) : NativeAdsDisplayer(network, config)
{
    private readonly HashSet<NativeAdsType> _ready = [];

    public override bool IsAdsReady(NativeAdsType adsType) => _ready.Contains(adsType);

    public override void Init()
    {
        NativeAdmob.NativeAdsEvent.OnAdLoaded += OnAdLoaded;
        NativeAdmob.NativeAdsEvent.OnAdLoadedFailed += OnAdLoadedFailed;
        NativeAdmob.NativeAdsEvent.onAdsPaidEvent += TrackingManager.OnAdmobAdRevenue;
        Load();
    }

    public override void Load()
    {
        Load(NativeAdsType.MEDIUM);
        Load(NativeAdsType.SMALL);
    }

    public override void Load(NativeAdsType adsType) =>
        NativeAdmob.Call(NativeAdCalls.kLoadNative, string.Join(NativeAdCalls.kSeparator, adsType, Unit(adsType)));

    public override void Show()
    {
        var rect = adsData.rect;
        _ready.Remove(adsData.type);
        IsAdReady = _ready.Count > 0;
        NativeAdmob.Call(NativeAdCalls.kShowNative, string.Join(NativeAdCalls.kSeparator, adsData.type, Whole(rect.x), Whole(rect.y),
            Whole(rect.width), Whole(rect.height), Hex(adsData.textColor), Hex(adsData.actionColor)));
    }

    public override void Hide()
    {
        NativeAdmob.Call(NativeAdCalls.kHideNative, adsData.type.ToString());
        Load(adsData.type);
    }

    private string Unit(NativeAdsType adsType) => adsType == NativeAdsType.MEDIUM ? Placement : Placement2nd;

    private void OnAdLoaded(string key)
    {
        if (!Enum.TryParse<NativeAdsType>(key, out var adsType))
        {
            return;
        }
        _ready.Add(adsType);
        IsAdReady = true;
        RaiseLoaded();
        network.RaiseAdsLoaded(AdsType.NATIVE);
    }

    private void OnAdLoadedFailed(string key, string placement)
    {
        if (Enum.TryParse<NativeAdsType>(key, out var adsType))
        {
            _ready.Remove(adsType);
            Ads.CallDelay(Ads.ReloadInterval, () => Load(adsType));
        }
    }

    private static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);

    private static string Hex(Vector4 color) => string.Concat(new[] { color.X, color.Y, color.Z, color.W }
        .Select(static channel => ((int)MathF.Round(Math.Clamp(channel, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
