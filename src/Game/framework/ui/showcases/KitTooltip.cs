/*
 * Registers a tooltip under a fixed name and assembles it as a full-screen root holding a tap area
 * and a small framed panel. Build stores the panel's label in infoText, and SetParams writes the
 * caller's text there, so Build has to run first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>The overlays showcase's tooltip: a panel with one text, placed beside its target; a tap anywhere else hides it.</summary>
public sealed class KitTooltip : BaseTooltip
{
    public const string kTooltipName = "showcase/kit-tooltip";

    public TextLabel? infoText;

    public static void Register() => PopupDatabase.Register(kTooltipName, Build);

    /// <summary>Takes the text at index 0.</summary>
    public override void SetParams(object?[] parameters) => infoText!.text = (string)parameters[0]!;

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.hideOnTapOutside = true;
        // Fully transparent but still hit by taps; created before the frame, it lies behind it and
        // gets only the taps that miss the frame.
        var outside = UiFactory.Image(popup, "Outside", new Color(0, 0, 0, 0));
        outside.RectTransform.Fill();
        outside.SceneObject.AddComponent<PopupOverlay>().popup = popup;
        var frame = UiFactory.Image(popup, "Frame", look.PanelBorder, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 110));
        // The inset of 4 leaves the frame visible as a border, and the radius smaller by 4 keeps
        // both corner curves concentric.
        var panel = UiFactory.Image(frame, "Panel", look.Panel, look.Radius - 4);
        panel.RectTransform.Fill(4, 4, 4, 4);
        popup.content = frame.RectTransform;
        var tooltip = root.AddComponent<KitTooltip>();
        tooltip.offset = new Vector2(24, 60);
        tooltip.infoText = UiFactory.Label(panel, "", 26, look.Text, name: "Info");
        tooltip.infoText.wrap = true;
        tooltip.infoText.RectTransform.Fill(12, 12, 8, 8);
    }
}
