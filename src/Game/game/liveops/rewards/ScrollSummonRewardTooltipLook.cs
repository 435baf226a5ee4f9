/*
 * Registers a builder for the summon reward tooltip, which ScrollSummonRewardTooltip.Show triggers
 * before it asks for the tooltip. The builder makes the title, a rows container and one hidden
 * row. On showing, the tooltip gives that container and the rewards to its list, which copies the
 * row.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.liveops.rewards;

/// <summary>The summon reward tooltip's look, registered in the popup database: a title over a column of reward rows; a tap elsewhere hides it.</summary>
public static class ScrollSummonRewardTooltipLook
{
    public const string kTitle = "Milestone reward";

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(ScrollSummonRewardTooltip.kTooltipName))
        {
            PopupDatabase.Register(ScrollSummonRewardTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(320, 300), look);
        var tooltip = root.AddComponent<ScrollSummonRewardTooltip>();
        tooltip.offset = new Vector2(20, 60);
        var title = UiFactory.Label(panel, kTitle, 26, look.Header, name: "Title");
        title.bold = true;
        // The title's height is 300 - 8 - 250 = 42, so it ends at 50 from the top, where the rows'
        // inset begins. Change these insets together with the panel height.
        title.RectTransform.Fill(top: 8, bottom: 250);
        var rows = UiFactory.Element(panel, "Rows");
        rows.Fill(left: 16, right: 16, top: 50, bottom: 12);
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.UpperCenter;
        // OnShow passes this container to the list, so the row to copy has to be built inside it.
        tooltip.container = rows.Transform;
        Row(rows, look);
    }

    /// <summary>The row the list copies: an icon beside its amount.</summary>
    private static void Row(RectTransform rows, UiLook look)
    {
        var row = UiFactory.Element(rows, "Reward row");
        row.sizeDelta = new Vector2(280, 52);
        var item = row.SceneObject.AddComponent<SummonRewardItem>();
        item.itemIcon = UiFactory.Image(row, "Icon", Color.White);
        item.itemIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(48, 48));
        item.itemAmount = UiFactory.Label(row, "", 24, look.Text, TextAnchor.MiddleLeft, "Amount");
        item.itemAmount.RectTransform.Fill(left: 62);
        // The row only serves as a pattern; left active, it would show as an empty entry among the
        // rewards.
        row.SceneObject.SetActive(false);
    }
}
