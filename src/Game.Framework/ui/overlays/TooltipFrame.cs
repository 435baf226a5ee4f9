using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.overlays;

/// <summary>
/// Fills a tooltip template root: a transparent full-screen catcher (a tap on it is a tap outside, which hides the
/// tooltip) and a framed panel of the given size, the popup's content, returned for the tooltip's elements.
/// </summary>
public static class TooltipFrame
{
    public static Image Build(SceneObject root, Vector2 size, UiLook look)
    {
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.hideOnTapOutside = true;
        var outside = UiFactory.Image(popup, "Outside", new Color(0, 0, 0, 0));
        outside.RectTransform.Fill();
        outside.SceneObject.AddComponent<PopupOverlay>().popup = popup;
        var frame = UiFactory.Image(popup, "Frame", look.PanelBorder, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var panel = UiFactory.Image(frame, "Panel", look.Panel, look.Radius - 4);
        panel.RectTransform.Fill(4, 4, 4, 4);
        popup.content = frame.RectTransform;
        return panel;
    }
}
