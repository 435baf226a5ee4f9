/*
 * Registers, on the first show, a builder that lays out the currency tooltip and gives its two
 * labels to `CurrencyTooltip`, whose `SetParams` fills them for the currency shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>The currency tooltip's look: the name over a localized description line in a frame; a tap elsewhere hides it.</summary>
public static class CurrencyTooltipLook
{
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(CurrencyTooltip.kTooltipName))
        {
            PopupDatabase.Register(CurrencyTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(360, 130), look);
        var tooltip = root.AddComponent<CurrencyTooltip>();
        tooltip.offset = new Vector2(20, 60);
        tooltip.nameText = UiFactory.Label(panel, string.Empty, 28, look.Header, name: "Name");
        tooltip.nameText.bold = true;
        tooltip.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(330, 36));
        tooltip.descriptionText = UiFactory.Label(panel, string.Empty, 22, look.Text, name: "Description");
        // Starts 50 below the top, clear of the name, which covers 8 to 44.
        tooltip.descriptionText.RectTransform.Fill(left: 12, right: 12, top: 50, bottom: 8);
        // With this component present, `SetParams` sets the description as a localization term;
        // without it the description would be written as plain text.
        tooltip.descriptionText.SceneObject.AddComponent<LocalizedText>();
    }
}
