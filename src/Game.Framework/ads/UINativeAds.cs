using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>
/// Places a native ad of <see cref="adsType"/> over <see cref="content"/>: while native ads are displayable it asks for
/// the ad once per enabling, as soon as one is ready, handing the network the content's rectangle in the device's
/// physical pixels (origin at the top left, through the render scale factor <see cref="CoreHandler.ScaleFactor"/>),
/// and shows <see cref="background"/> while the ad is visible. Disabling hides the ad. With ads switched off it hides
/// its parts at start and never asks.
/// </summary>
public sealed class UINativeAds : Component
{
    public NativeAdsType adsType = NativeAdsType.MEDIUM;
    public SceneObject? background;
    public RectTransform? content;
    public Color textColor = Color.Black;
    public Color actionColor = Color.Black;
    public bool initialized;
    public bool waitAdsForShow;
    public bool adsShown;

    private Canvas? _canvas;

    public event Action<bool> showEvent = static _ => { };

    public event Action<bool> dismissEvent = static _ => { };

    public Canvas Canvas => _canvas ??= GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{Name} is on no canvas.");

    /// <summary>The content's rectangle in the device's physical pixels, origin at the top left.</summary>
    public AdsRect ContentRect()
    {
        var area = content ?? throw new InvalidOperationException($"{Name} has no content rectangle.");
        var renderScale = CoreHandler.ScaleFactor;
        var topLeft = area.GetScreenCorners()[1];
        var screenHeight = Screen.Height / renderScale;
        var size = area.Size * Canvas.ScaleFactor / renderScale;
        return new AdsRect(topLeft.X / renderScale, Math.Clamp(topLeft.Y / renderScale, 0, screenHeight), size.X, size.Y);
    }

    protected override void Start()
    {
        if (GlobalConfig.Ins?.adsEnabled == true)
        {
            initialized = true;
            UpdateShowing();
            return;
        }
        background?.SetActive(false);
        content?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        adsShown = false;
        Ads.Subscribe(AdsType.NATIVE, OnNativeAdsUpdated, true);
        if (initialized)
        {
            UpdateShowing();
        }
    }

    protected override void OnDisable()
    {
        Ads.Unsubscribe(AdsType.NATIVE, OnNativeAdsUpdated);
        if (initialized)
        {
            Ads.HideNative(new NativeAdsData(adsType));
        }
        waitAdsForShow = false;
    }

    private static bool Displayable => Ads.IsDisplayable(AdsType.NATIVE) && Ads.IsDisplayable();

    private static Vector4 Channels(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    private void UpdateShowing()
    {
        if (!Displayable)
        {
            SetVisibility(false);
            return;
        }
        var ready = Ads.IsNativeAdsReady(adsType);
        if (ready)
        {
            ShowAds();
        }
        else
        {
            waitAdsForShow = true;
        }
        SetVisibility(ready);
    }

    private void OnNativeAdsUpdated(Ads ads)
    {
        if (adsShown)
        {
            return;
        }
        if (!(Ads.IsNativeAdsReady(adsType) && Displayable))
        {
            SetVisibility(false);
            return;
        }
        if (waitAdsForShow)
        {
            waitAdsForShow = false;
            ShowAds();
        }
        SetVisibility(true);
    }

    private void ShowAds()
    {
        adsShown = true;
        Ads.ShowNative(new NativeAdsData(adsType, ContentRect(), Channels(textColor), Channels(actionColor)));
    }

    private void SetVisibility(bool show)
    {
        background?.SetActive(show);
        showEvent(show);
        dismissEvent(!show);
    }
}
