/*
 * Builds the rank reward popup in code and puts its builder in the popup database under a name.
 * The popup's Show calls Register when that name is missing, and the generic overload lets another
 * popup type or name use the same look. Build lays out the panel and hands the popup component the
 * parts it works with later: the place label, the row container, four row templates and the close
 * button. The texts and rows are filled in when the popup is shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra.ui.meta.rewards;

namespace game.liveops.events.leaderboard;

/// <summary>
/// The leaderboard reward popup in the default look, registered in the popup database: a title, the place, a
/// scrolling column of bracket rows (gold, silver and bronze for the first three places) with their reward cells, and
/// a close button.
/// </summary>
public static class EventLeaderboardRewardInfoPopupLook
{
    private static readonly Color s_gold = new(176, 138, 40);
    private static readonly Color s_silver = new(130, 140, 160);
    private static readonly Color s_bronze = new(150, 96, 60);

    public static void Register() => Register<EventLeaderboardRewardInfoPopup>(EventLeaderboardRewardInfoPopup.kPopupName);

    /// <summary>Registers the look under a name with the popup component of the kind.</summary>
    public static void Register<T>(string name) where T : EventLeaderboardRewardInfoPopup, new() =>
        PopupDatabase.Register(name, Build<T>);

    /// <summary>
    /// T is the component placed on the root, so a subclass that overrides Brackets gets this look
    /// over its own reward list.
    /// </summary>
    private static void Build<T>(SceneObject root) where T : EventLeaderboardRewardInfoPopup, new()
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(660, 860), look);
        // The popup tests these fields for null before using them, so a part left unset here is
        // skipped at show time and does not throw.
        var popup = root.AddComponent<T>();
        var title = UiFactory.Label(panel, "Leaderboard rewards", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, 60));
        popup.nameText = UiFactory.Label(panel, string.Empty, 28, look.Text, name: "Place");
        popup.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(600, 44));
        var scroll = UiFactory.ScrollView(panel, "Brackets", vertical: true, look);
        // The insets read left, right, top, bottom: 150 clears the place label, which ends at 134,
        // and 130 clears the close button, whose top is at 98. Of the panel's 860 that leaves 580,
        // so four rows (4 x 110 + 3 x 10 + 12 padding = 482) fit and a fifth (602) makes the
        // column scroll.
        scroll.GetComponent<RectTransform>()!.Fill(24, 24, 150, 130);
        var content = scroll.content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.padding) = (10, RectOffset.All(6));
        (layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (true, true, true);
        // Lets the content grow with its rows; without it the height would not follow the bracket
        // count and the scroll range would be wrong.
        content.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        popup.slotContainer = content;
        var templates = UiFactory.Element(panel, "Templates");
        // The holder is inactive so the templates are not drawn, and it stands outside the scroll
        // content because SetupRewards discards the content's children before each fill.
        templates.SceneObject.SetActive(false);
        popup.rank1SlotTemplate = Row(templates, "First", s_gold, look);
        popup.rank2SlotTemplate = Row(templates, "Second", s_silver, look);
        popup.rank3SlotTemplate = Row(templates, "Third", s_bronze, look);
        // Serves each bracket code other than "1", "2" and "3", for example "4_10".
        popup.rank4SlotTemplate = Row(templates, "Places", look.Row, look);
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 70));
    }

    private static SeasonRewardSlotNew Row(RectTransform templates, string name, Color color, UiLook look)
    {
        var row = UiFactory.Image(templates, name, color, 14);
        // The column controls its children's heights, so this preferred height is what sizes the
        // row.
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = 110;
        var slot = row.SceneObject.AddComponent<SeasonRewardSlotNew>();
        var highlight = UiFactory.Image(row, "Highlight", new Color(255, 230, 120, 90), 14);
        highlight.RectTransform.Fill();
        // The highlight covers the whole row, so it must not catch pointer input.
        highlight.raycastTarget = false;
        slot.highlight = highlight.SceneObject;
        slot.rankText = UiFactory.Label(row, string.Empty, 32, Color.White, TextAnchor.MiddleLeft, "Places");
        slot.rankText.bold = true;
        slot.rankText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(170, 60));
        // Holds four reward cells across: 4 x 90 + 3 x 8 = 384 of 400, while five would need 482.
        slot.rewardContainer = UiFactory.Element(row, "Rewards").At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(400, 96));
        var cells = slot.rewardContainer.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (cells.spacing, cells.childAlignment) = (8, TextAnchor.MiddleRight);
        var cell = UiFactory.Image(row, "Reward", new Color(30, 36, 56, 200), 10);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90));
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(56, 56));
        reward.amountText = UiFactory.Label(cell, string.Empty, 20, look.Header, name: "Amount");
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(88, 26));
        reward.prefixX = true;
        // The cell is only a pattern: it is hidden, and it hangs on the row and not in the reward
        // container, so the horizontal layout leaves no gap for it.
        cell.SceneObject.SetActive(false);
        slot.rewardTemplate = reward;
        return slot;
    }
}
