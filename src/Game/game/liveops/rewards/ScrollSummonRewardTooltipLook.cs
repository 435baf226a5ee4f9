using System.Numerics;
using Engine;
using Engine.UI;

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
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        popup.hideOnTapOutside = true;
        var outside = UiFactory.Image(popup, "Outside", new Color(0, 0, 0, 0));
        outside.RectTransform.Fill();
        outside.SceneObject.AddComponent<PopupOverlay>().popup = popup;
        var frame = UiFactory.Image(popup, "Frame", look.PanelBorder, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 300));
        var panel = UiFactory.Image(frame, "Panel", look.Panel, look.Radius - 4);
        panel.RectTransform.Fill(4, 4, 4, 4);
        popup.content = frame.RectTransform;
        var tooltip = root.AddComponent<ScrollSummonRewardTooltip>();
        tooltip.offset = new Vector2(20, 60);
        var title = UiFactory.Label(panel, kTitle, 26, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.Fill(top: 8, bottom: 250);
        var rows = UiFactory.Element(panel, "Rows");
        rows.Fill(left: 16, right: 16, top: 50, bottom: 12);
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.UpperCenter;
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
        row.SceneObject.SetActive(false);
    }
}
