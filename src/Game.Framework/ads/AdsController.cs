using System.Numerics;

namespace kolra.ads;

/// <summary>
/// Decides for one ad format whether an ad is shown and through which displayer: the first available one of its
/// list, which is kept sorted by each displayer's order, lowest first. <see cref="onAdsShow"/> is raised when it put
/// an ad on screen, <see cref="onAdsHide"/> when that ad is gone.
/// </summary>
public abstract class AdsController(AdsType type)
{
    public event Action<AdsDisplayer> onAdsShow = static _ => { };

    public event Action<AdsDisplayer> onAdsHide = static _ => { };

    public AdsType Type { get; } = type;

    public readonly List<AdsDisplayer> displayers = [];

    public bool IsShowing { get; protected set; }

    public virtual Vector2 DisplaySize => Vector2.Zero;

    public virtual bool ShouldShowAds => true;

    /// <summary>The format's gate of the facade.</summary>
    public virtual bool Displayable { get; set; } = true;

    public AdsDisplayer? AvailableDisplayer => displayers.FirstOrDefault(static displayer => displayer.Available);

    public bool AdsAvailable => AvailableDisplayer is not null;

    public static AdsPlatformConfig AdsPlatform => Ads.adsConfig?.AdsPlatform ?? new AdsPlatformConfig();

    /// <summary>Listens to the displayer's load, show-success and cancel events and adds it to the list by order.</summary>
    public virtual void AddDisplayer(AdsDisplayer displayer)
    {
        displayer.onAdsLoaded += () => OnAdsLoaded(displayer);
        displayer.onAdsShowSuccess += () => OnAdsShowSuccess(displayer);
        displayer.onAdsCancel += () => OnAdsCancel(displayer);
        displayers.Add(displayer);
        displayers.Sort(static (a, b) => a.Config.order.CompareTo(b.Config.order));
    }

    /// <summary>Tells the format's subscribers that an ad has loaded.</summary>
    public virtual void OnAdsLoaded(AdsDisplayer displayer) => Ads.Notify(displayer.Type);

    public virtual void OnAdsShowSuccess(AdsDisplayer displayer)
    {
    }

    public virtual void OnAdsCancel(AdsDisplayer displayer)
    {
    }

    public abstract void Init();

    public abstract void ShowAds();

    public abstract void HideAds();

    protected void RaiseShow(AdsDisplayer displayer) => onAdsShow(displayer);

    protected void RaiseHide(AdsDisplayer displayer) => onAdsHide(displayer);
}
