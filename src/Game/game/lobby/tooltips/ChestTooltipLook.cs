using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>
/// The chest tooltip's look: a framed panel with a row of currency rewards above a row of item rewards, each row
/// holding one reward view to copy. The frame fits the rows shown.
/// </summary>
public static class ChestTooltipLook
{
    public const float kPadding = 12;
    public const float kSpacing = 8;

    public static readonly Vector2 kCellSize = new(124, 110);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(ChestTooltip.kTooltipName))
        {
            PopupDatabase.Register(ChestTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(520, 270), look);
        var tooltip = root.AddComponent<ChestTooltip>();
        tooltip.offset = new Vector2(20, 60);
        tooltip.currencyContainers = Row(panel, "Currencies", -kPadding);
        tooltip.itemContainers = Row(panel, "Items", -kPadding * 2 - kCellSize.Y);
    }

    /// <summary>Stacks the rows that hold rewards from the top and sizes the frame to the widest of them.</summary>
    public static void Fit(RectTransform frame, IReadOnlyList<(RectTransform Row, int Count)> rows)
    {
        var (top, widest) = (kPadding, 1);
        foreach (var (row, count) in rows.Where(static row => row.Count > 0))
        {
            row.anchoredPosition = new Vector2(0, -top);
            top += kCellSize.Y + kPadding;
            widest = Math.Max(widest, count);
        }
        var width = widest * (kCellSize.X + kSpacing) - kSpacing + kPadding * 2;
        frame.sizeDelta = new Vector2(width, MathF.Max(top, kCellSize.Y / 2));
        foreach (var (row, _) in rows)
        {
            row.sizeDelta = row.sizeDelta with { X = width - kPadding * 2 };
        }
    }

    private static RectTransform Row(Component panel, string name, float top)
    {
        var look = UiLook.Default;
        var row = UiFactory.Element(panel, name).At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(500, kCellSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = kSpacing;
        layout.childAlignment = TextAnchor.MiddleCenter;
        TooltipRewardCellLook.Build(row, kCellSize, look);
        return row;
    }
}
