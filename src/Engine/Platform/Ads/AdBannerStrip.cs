/*
 * Builds a banner as a small tree of UI elements on a canvas of its own, sizing the badge, texts
 * and margins from the one height it is given, and returns the component that stands for it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Platform;

/// <summary>A banner ad drawn as a strip along the bottom of the screen: a drawn badge, the creative's text and the network's name.</summary>
public sealed class AdBannerStrip : Component
{
    /// <summary>
    /// Lies between the native panel's 28000 and the full-screen overlay's 30000.
    /// </summary>
    private const int SortingOrder = 29000;

    public string Creative { get; private set; } = string.Empty;

    internal static AdBannerStrip Open(string network, string creative, float height)
    {
        var canvas = UiFactory.Canvas("AdBanner", SortingOrder);
        var look = UiLook.Default;
        var strip = UiFactory.Image(canvas, "Strip", new Color(250, 246, 236));
        strip.RectTransform.anchorMin = Vector2.Zero;
        strip.RectTransform.anchorMax = new Vector2(1, 0);
        strip.RectTransform.pivot = new Vector2(0.5f, 0);
        strip.RectTransform.anchoredPosition = Vector2.Zero;
        // The anchors span the full width, so a width delta of 0 keeps the strip as wide as the
        // canvas.
        strip.RectTransform.sizeDelta = new Vector2(0, height);
        var badge = UiFactory.Image(strip, "Badge", new Color(214, 82, 72), height * 0.3f);
        badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(height * 0.6f, 0), new Vector2(height * 0.7f, height * 0.7f));
        var text = UiFactory.Label(strip, creative, Math.Max(12, height * 0.4f), look.DarkText, name: "Creative");
        // At height 50 the badge is 35 wide at offset 30 and this text starts at 60; the 120 kept
        // on the right holds the 110 wide network label.
        text.RectTransform.Fill(left: height * 1.2f, right: 120);
        var source = UiFactory.Label(strip, "Ad · " + network, Math.Max(10, height * 0.25f), look.Placeholder, name: "Network");
        source.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(110, height));
        // The component sits on the canvas's own object, so destroying its SceneObject takes down
        // the whole banner.
        var banner = canvas.SceneObject.AddComponent<AdBannerStrip>();
        banner.Creative = creative;
        return banner;
    }
}
