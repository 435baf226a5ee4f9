using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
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
        var cell = UiFactory.Image(panel, "Reward", look.Row, 12);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, kCellSize);
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(60, 60));
        reward.amountText = UiFactory.Label(cell, string.Empty, 22, look.Header, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(90, 30));
        reward.prefixX = true;
        cell.SceneObject.SetActive(false);
        return reward;
    }
}
