using System.Numerics;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// A native ad drawn in a rectangle of the screen given in physical pixels from the top left: a drawn icon, the
/// creative's text, an "Ad" mark with the network's name and an "Open" call to action, in the text and action colours
/// the game asked for.
/// </summary>
public sealed class AdNativePanel : Component
{
    private const int SortingOrder = 28000;

    public string Creative { get; private set; } = string.Empty;

    /// <summary>The rectangle it was placed in: x, y from the top left, width and height, in physical pixels.</summary>
    public Vector4 Area { get; private set; }

    internal static AdNativePanel Open(string network, string creative, Vector4 area, Color text, Color action)
    {
        var canvas = UiFactory.Canvas("AdNative", SortingOrder);
        var scale = canvas.ScaleFactor;
        var size = new Vector2(area.Z, area.W) / scale;
        var look = UiLook.Default;
        var card = UiFactory.Image(canvas, "Card", new Color(250, 246, 236), 12);
        card.RectTransform.anchorMin = card.RectTransform.anchorMax = card.RectTransform.pivot = new Vector2(0, 1);
        card.RectTransform.anchoredPosition = new Vector2(area.X, -area.Y) / scale;
        card.RectTransform.sizeDelta = size;
        var icon = UiFactory.Image(card, "Icon", new Color((byte)(60 + (StableHash.Of(creative) & 0x7F)), 110, 190), size.Y * 0.2f);
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(size.Y * 0.15f, 0), new Vector2(size.Y * 0.7f, size.Y * 0.7f));
        var title = UiFactory.Label(card, creative, Math.Clamp(size.Y * 0.16f, 12, 28), text, TextAnchor.MiddleLeft, "Creative");
        title.RectTransform.Fill(left: size.Y, right: 150, top: 8, bottom: size.Y * 0.35f);
        var mark = UiFactory.Label(card, "Ad · " + network, Math.Clamp(size.Y * 0.12f, 10, 18), look.Placeholder, TextAnchor.MiddleLeft, "Network");
        mark.RectTransform.Fill(left: size.Y, right: 150, top: size.Y * 0.68f, bottom: 4);
        var open = UiFactory.Image(card, "Call to action", action, 10);
        open.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-75, 0), new Vector2(120, Math.Min(56, size.Y * 0.5f)));
        var openText = UiFactory.Label(open, "Open", 22, Color.White, name: "Open");
        openText.RectTransform.Fill();
        var panel = canvas.SceneObject.AddComponent<AdNativePanel>();
        panel.Creative = creative;
        panel.Area = area;
        return panel;
    }
}
