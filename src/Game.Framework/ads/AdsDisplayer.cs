using System.Numerics;

namespace kolra.ads;

/// <summary>
/// One network's ad of one format. It keeps whether an ad is loaded and raises <see cref="onAdsLoaded"/> when one
/// has loaded, <see cref="onAdsShow"/> when a full-screen ad opens, <see cref="onAdsHide"/> when the ad is gone (also
/// after a failed show), <see cref="onAdsShowSuccess"/> for each show its network reports successful and
/// <see cref="onAdsCancel"/> when a rewarded interstitial was left before its reward.
/// </summary>
public abstract class AdsDisplayer(AdsType type, AdsNetwork network, DisplayConfig display)
{
    public bool IsAdReady { get; set; }

    public AdsType Type { get; } = type;

    public AdsNetwork AdsNetwork { get; } = network;

    public DisplayConfig Config { get; } = display;

    public event Action onAdsLoaded = static () => { };

    public event Action onAdsShow = static () => { };

    public event Action onAdsShowSuccess = static () => { };

    public event Action onAdsCancel = static () => { };

    public event Action onAdsHide = static () => { };

    /// <summary>Width and height on screen in pixels.</summary>
    public virtual Vector2 Size => Vector2.Zero;

    public virtual bool Available => IsAdReady;

    public string Placement => Config.placement;

    public string Placement2nd => Config.placement2nd;

    public string[] Placements => Config.useMultiPlacements ? [.. Config.placements] : [Config.placement];

    public string[] Placement2nds => Config.useMultiPlacements ? [.. Config.placement2nds] : [Config.placement2nd];

    public abstract void Init();

    public abstract void Load();

    public abstract void Show();

    public abstract void Hide();

    protected void RaiseLoaded() => onAdsLoaded();

    protected void RaiseShow() => onAdsShow();

    protected void RaiseShowSuccess() => onAdsShowSuccess();

    protected void RaiseCancel() => onAdsCancel();

    protected void RaiseHide() => onAdsHide();

    /// <summary>Loads again after the reload interval of real time.</summary>
    protected void ReloadLater() => Ads.CallDelay(Ads.ReloadInterval, Load);
}
