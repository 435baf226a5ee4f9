using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.tooltips;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;

namespace game.liveops.quests;

/// <summary>The milestone tooltip's look, registered in the popup database: a title over a row of reward cells; a tap elsewhere hides it.</summary>
public static class PointRewardTooltipLook
{
    public const string kTitle = "Milestone rewards";

    public static readonly Vector2 kCellSize = new(96, 110);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(PeriodicQuestNames.kTooltipName))
        {
            PopupDatabase.Register(PeriodicQuestNames.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(360, 190), look);
        var tooltip = root.AddComponent<PointRewardTooltip>();
        tooltip.offset = new Vector2(20, 60);
        var title = UiFactory.Label(panel, kTitle, 26, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(340, 36));
        var row = UiFactory.Element(panel, "Rewards").At(new Vector2(0.5f, 0), new Vector2(0, 72), new Vector2(340, kCellSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.spacing, layout.childAlignment) = (8, TextAnchor.MiddleCenter);
        tooltip.container = row.Transform;
        tooltip.reward = Cell(panel, look);
    }

    /// <summary>The hidden cell the tooltip copies: a framed icon over its amount.</summary>
    private static UIReward Cell(Component panel, UiLook look)
    {
        var reward = TooltipRewardCellLook.Build(panel, kCellSize, look);
        reward.SceneObject.SetActive(false);
        return reward;
    }
}
