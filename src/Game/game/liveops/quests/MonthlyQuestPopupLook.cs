using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.meta.badges;
using kolra.ui.meta.quests;
using kolra.ui.tabs;

namespace game.liveops.quests;

/// <summary>
/// The periodic-quest popup in the default look: a title over three period tabs and the ranking tab (each with its
/// badge dot, the selected one in amber), the milestone bar with a gold point star at its start and a chest per
/// milestone, and under it the selected period's renewal countdown and its quests in a scrolling column (title,
/// progress bar with its count, points, claim button, a "Done" tick once claimed); the ranking tab shows its page
/// (<see cref="LeaderboardQuestPageLook"/>) without the bar. A close button at the bottom. Claimed points fly as gold
/// stars to the bar's star.
/// </summary>
public static class MonthlyQuestPopupLook
{
    public const string kTitle = "Quests";
    public const float kBarWidth = 520;

    private static readonly string[] s_tabTitles = ["Daily", "Weekly", "Monthly"];
    private static readonly Color s_point = new(255, 196, 84);
    private static readonly Color s_notice = new(230, 50, 50);
    private static readonly Color s_selected = new(214, 132, 36);

    public static void Register() => PopupDatabase.Register(PeriodicQuestNames.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(700, 840), look);
        var popup = root.AddComponent<MonthlyQuestPopup>();
        QuestPopupParts.Title(panel, kTitle, look);
        var points = UiFactory.Element(panel, "Points").Fill();
        popup.pointBar = points.SceneObject;
        var star = PointStar(points, "Point star", 60);
        star.RectTransform.At(new Vector2(0, 1), new Vector2(34, -170), new Vector2(60, 60));
        BuildBar(points, panel, popup, look);
        var animContainer = UiFactory.Element(panel, "Flying points");
        var pointImage = PointStar(panel, "Point", 34);
        pointImage.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        pointImage.SceneObject.SetActive(false);
        var pages = UiFactory.Element(panel, "Periods").Fill(left: 24, right: 24, top: 262, bottom: 120);
        var labels = UiFactory.Element(panel, "Period tabs").At(new Vector2(0.5f, 1), new Vector2(0, -106), new Vector2(660, 64));
        for (var period = 0; period < s_tabTitles.Length; period++)
        {
            var content = Period(pages, (QuestType)period, star.RectTransform, animContainer, pointImage, look);
            var (button, dot) = Tab(labels, period, s_tabTitles[period], content, look);
            dot.SetActive(false);
            var badge = button.AddComponent<UIMonthlyQuestNotify>();
            (badge.Notify, badge.questGroupId, badge.QuestType) = (dot, PeriodicQuestNames.GroupOf((QuestType)period), (QuestType)period);
        }
        var (_, rankingDot) = Tab(labels, s_tabTitles.Length, LeaderboardQuestPageLook.kTitle, LeaderboardQuestPageLook.Page(pages, look), look);
        var rankingBadge = rankingDot.AddComponent<UINotify>();
        (rankingBadge.notify, rankingBadge.questGroupId) = (NotifyType.Quest, PeriodicQuestNames.kLeaderboardGroup);
        var tabs = panel.SceneObject.AddComponent<UITab>();
        (tabs.labelContainer, tabs.contentContainer) = (labels, pages);
        popup.tabs = tabs;
        animContainer.Fill();
        animContainer.Transform.SiblingIndex = animContainer.Transform.Parent!.ChildCount - 1;
        popup.closeButton = QuestPopupParts.CloseButton(panel, look);
    }

    /// <summary>The bar and, over it, the container the milestone chests are placed in, with the hidden chest they copy.</summary>
    private static void BuildBar(RectTransform points, Image panel, MonthlyQuestPopup popup, UiLook look)
    {
        var bar = UiFactory.Slider(points, "Milestone bar", look);
        bar.interactable = false;
        bar.handleRect!.SceneObject.SetActive(false);
        bar.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(120, -189), new Vector2(kBarWidth, 22));
        popup.progressor = bar;
        var boxes = UiFactory.Element(points, "Milestones").At(new Vector2(0, 1), new Vector2(120, -158), new Vector2(kBarWidth, 90));
        popup.rewardContainer = boxes;
        popup.pointReward = Chest(panel, look);
    }

    /// <summary>A milestone chest: a glow while it can be claimed, the box with its lid and clasp, a tick once claimed and the threshold below.</summary>
    private static UIMonthlyPointReward Chest(Image panel, UiLook look)
    {
        var holder = UiFactory.Element(panel, "Milestone").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 90));
        var view = holder.SceneObject.AddComponent<UIMonthlyPointReward>();
        var glow = UiFactory.Image(holder, "Can claim", new Color(255, 220, 110, 150), 20);
        glow.raycastTarget = false;
        glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(68, 60));
        view.canClaimBox = glow.SceneObject;
        var box = UiFactory.Image(holder, "Box", new Color(176, 102, 48), 10);
        box.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(54, 46));
        view.boxReward = box.SceneObject;
        var lid = UiFactory.Image(box, "Lid", new Color(120, 64, 30), 4);
        lid.raycastTarget = false;
        lid.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(54, 5));
        var clasp = UiFactory.Image(box, "Clasp", s_point, 3);
        clasp.raycastTarget = false;
        clasp.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(12, 14));
        var button = box.SceneObject.AddComponent<Button>();
        button.targetGraphic = box;
        view.boxRewardButton = button;
        var claimed = UiFactory.Image(box, "Claimed", new Color(60, 150, 80, 220), 10);
        claimed.raycastTarget = false;
        claimed.RectTransform.Fill();
        var tick = UiFactory.Label(claimed, "✓", 30, Color.White, name: "Tick");
        tick.bold = true;
        tick.RectTransform.Fill();
        view.claimedNode = claimed.SceneObject;
        view.pointText = UiFactory.Label(holder, string.Empty, 22, look.Text, name: "Threshold");
        view.pointText.bold = true;
        view.pointText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(64, 26));
        holder.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A period's page: its renewal countdown over its quests, bound by the period's quest group view.</summary>
    private static UITabContent Period(RectTransform pages, QuestType period, RectTransform target, RectTransform animContainer, Image pointImage, UiLook look)
    {
        var (page, content, countdown, list) = QuestListLook.Page(pages, s_tabTitles[(int)period], look);
        var row = Row(list, look);
        (row.index, row.target, row.animContainer, row.pointImage) = ((int)period, target, animContainer, pointImage);
        var group = page.SceneObject.AddComponent<UIQuestGroup>();
        (group.groupId, group.questContainer, group.refeshTimeText, group.statusSorting) =
            (PeriodicQuestNames.GroupOf(period), list.SceneObject, countdown, true);
        return content;
    }

    /// <summary>The tab at <paramref name="index"/> of the period tabs and the ranking tab; gives back its button and its badge dot.</summary>
    private static (SceneObject Button, SceneObject Dot) Tab(RectTransform labels, int index, string title, UITabContent content, UiLook look)
    {
        var count = s_tabTitles.Length + 1;
        var button = UiFactory.Button(labels, title + " tab", title, look.Row, look);
        button.disabledColor = s_selected;
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(index / (float)count, 0);
        rect.anchorMax = new Vector2((index + 1) / (float)count, 1);
        rect.offsetMin = new Vector2(6, 10);
        rect.offsetMax = new Vector2(-6, 0);
        var item = button.SceneObject.AddComponent<UITabItem>();
        (item.button, item.tabContent) = (button, content);
        var dot = UiFactory.Image(button, "Badge", s_notice, 11);
        dot.raycastTarget = false;
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(4, 4), new Vector2(22, 22));
        return (button.SceneObject, dot.SceneObject);
    }

    /// <summary>The row the group's list copies.</summary>
    private static UIMonthlyQuest Row(RectTransform list, UiLook look)
    {
        var view = QuestListLook.Row<UIMonthlyQuest>(list, "Periodic quest", 300, look);
        var plate = view.GetComponent<Image>()!;
        view.questParams = view.nameText!.SceneObject.AddComponent<LocalizedText>();
        var points = PointStar(plate, "Points icon", 40);
        points.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(70, 0), new Vector2(40, 40));
        view.pointRewardText = UiFactory.Label(plate, string.Empty, 28, s_point, TextAnchor.MiddleLeft, "Points");
        view.pointRewardText.bold = true;
        view.pointRewardText.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(70, 40));
        (view.claimButton, view.claimedNode) = QuestPopupParts.ClaimOrDone(plate, 60, look);
        view.hideClaimButtonWhenClaimed = true;
        return view;
    }

    /// <summary>A gold disc with a white star, the points' sign.</summary>
    private static Image PointStar(Component parent, string name, float size)
    {
        var disc = UiFactory.Image(parent, name, s_point, size / 2);
        disc.raycastTarget = false;
        var glyph = UiFactory.Label(disc, "★", size * 0.62f, Color.White, name: "Star");
        glyph.raycastTarget = false;
        glyph.RectTransform.Fill();
        return disc;
    }
}
