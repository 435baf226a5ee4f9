/*
 * Registers a builder for the reward tooltip under its name, a step RewardTooltip.Show takes
 * before it asks for the tooltip. The builder makes the panel and hands its parts to a
 * RewardTooltip component, whose OnShow then fills in the icon and name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.liveops.rewards;

/// <summary>The reward tooltip's look, registered in the popup database: the icon beside the name over one line of description; a tap elsewhere hides it.</summary>
public static class RewardTooltipLook
{
    /// <summary>
    /// RewardTooltip writes no description itself, so this wording stays whatever the reward's
    /// kind.
    /// </summary>
    public const string kDescription = "Added to your balance";

    public static void RegisterOnce()
    {
        // Show comes through here each time, so a name already present must be left alone.
        if (!PopupDatabase.Contains(RewardTooltip.kTooltipName))
        {
            PopupDatabase.Register(RewardTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(360, 120), look);
        var tooltip = root.AddComponent<RewardTooltip>();
        tooltip.offset = new Vector2(20, 90);
        tooltip.rewardIcon = UiFactory.Image(panel, "Icon", Color.White);
        tooltip.rewardIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(80, 80));
        tooltip.nameText = UiFactory.Label(panel, "", 30, look.Header, TextAnchor.MiddleLeft, "Name");
        tooltip.nameText.bold = true;
        tooltip.nameText.RectTransform.Fill(left: 108, right: 10, top: 10, bottom: 56);
        tooltip.descriptionText = UiFactory.Label(panel, kDescription, 22, look.Text, TextAnchor.MiddleLeft, "Description");
        tooltip.descriptionText.RectTransform.Fill(left: 108, right: 10, top: 58, bottom: 10);
    }
}
