using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;
using kolra.ui.layout;

namespace kolra.ads;

/// <summary>
/// The strip behind the banner: shown exactly while a banner is, and then, one frame later, as high as the banner in
/// canvas units (its height in screen pixels over the canvas's scale factor), plus the bottom inset of
/// <see cref="safeArea"/> when that applies the safe area. It follows the banner's visibility and each application of
/// the safe area from its start to its destruction.
/// </summary>
public sealed class UIAdsBannerBackground : Component
{
    public SafeArea? safeArea;

    private Canvas? _canvas;
    private RectTransform? _rectTransform;
    private bool _listening;

    public Canvas Canvas => _canvas ??= GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{Name} is on no canvas.");

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} has no rectangle.");

    /// <summary>The strip's height in canvas units while the banner shows.</summary>
    public float StripHeight
    {
        get
        {
            var scale = Canvas.ScaleFactor;
            var height = Ads.BannerSize / scale;
            if (safeArea.IsAlive() && safeArea.ApplyingSafeArea)
            {
                height += safeArea.LastSafeArea.Y / scale;
            }
            return height;
        }
    }

    public void UpdateBannerBackground(bool visible)
    {
        SceneObject.SetActive(visible);
        if (visible)
        {
            this.RunDeferred(() => RectTransform.sizeDelta = new Vector2(0, StripHeight));
        }
    }

    protected override void Start()
    {
        Ads.onBannerVisibiltyChanged += UpdateBannerBackground;
        _listening = true;
        UpdateBannerBackground(Ads.IsShowing(AdsType.BANNER));
        if (safeArea is not null)
        {
            safeArea.onApplied += OnSafeAreaApplied;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            Ads.onBannerVisibiltyChanged -= UpdateBannerBackground;
        }
        if (safeArea.IsAlive())
        {
            safeArea.onApplied -= OnSafeAreaApplied;
        }
    }

    private void OnSafeAreaApplied() => UpdateBannerBackground(Ads.IsShowing(AdsType.BANNER));
}
