using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards.online;
using kolra.iap;
using kolra.meta.quests;
using kolra.meta.rewards;
using kolra.ui.meta.quests;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// The earn-quest popup in the default look: a title over one card per earn group (its name and renewal countdown,
/// its quest rows with the progress, the points and a tick once collected, and a point bar ending in the group's
/// box: a chest that is dimmed while locked, glows while it can be opened and shows a tick once opened) and a close
/// button.
/// </summary>
public static class DailyQuestPopupLook
{
    public const string kTitle = "Earn quests";
    public const string kOpen = "Open";
    public const string kClose = "Close";
    public const float kGroupHeight = 236;
    public const float kQuestRow = 40;

    /// <summary>The quest groups of the earn quests, in the order shown; each box's backend number is its group's server id.</summary>
    public static readonly IReadOnlyList<int> kGroupIds = [1101, 1102, 1103];

    private static readonly Color s_star = new(255, 214, 90);
    private static readonly Color s_done = new(140, 220, 140);
    private static readonly Color s_glow = new(255, 214, 90, 170);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(EarnQuestNames.kPopupName))
        {
            PopupDatabase.Register(EarnQuestNames.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(700, 120 + kGroupIds.Count * (kGroupHeight + 10) + 100), look);
        var popup = root.AddComponent<DailyQuestPopup>();
        UILocation.Mark(root, ScreenLocations.Quest);
        var title = UiFactory.Label(panel, kTitle, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(640, 60));
        for (var i = 0; i < kGroupIds.Count; i++)
        {
            Group(panel, kGroupIds[i], -96 - i * (kGroupHeight + 10), look);
        }
        var close = UiFactory.Button(panel, kClose, kClose, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(240, 72));
        close.Clicked += popup.Hide;
    }

    private static void Group(Image panel, int groupId, float top, UiLook look)
    {
        var detail = QuestAsset.Ins?.FindGroup(groupId);
        var card = UiFactory.Image(panel, "Earn group " + groupId, look.ListBackground, 16);
        card.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(650, kGroupHeight));
        card.SceneObject.SetActive(false);
        var group = card.SceneObject.AddComponent<UIDailyQuestGroup>();
        (group.groupId, group.questID) = (groupId, detail?.serverId ?? 0);
        var name = UiFactory.Label(card, detail?.name ?? string.Empty, 28, look.Header, TextAnchor.MiddleLeft, "Name");
        name.bold = true;
        name.RectTransform.At(new Vector2(0, 1), new Vector2(20, -8), new Vector2(330, 40));
        group.refeshTimeText = OnlineRewardLooks.Countdown(card, 20, look.Placeholder);
        group.refeshTimeText.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(360, -14), new Vector2(130, 30));
        var list = UiFactory.Element(card, "Quests").At(new Vector2(0, 1), new Vector2(20, -54), new Vector2(470, 3 * kQuestRow));
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4;
        (layout.childControlWidth, layout.childControlHeight, layout.childForceExpandWidth) = (true, true, true);
        group.questContainer = list.SceneObject;
        QuestRow(list, look);
        group.pointImage = UiFactory.Image(card, "Point", Color.Clear);
        group.pointImage.RectTransform.At(new Vector2(0, 0), new Vector2(20, 14), new Vector2(36, 36));
        RewardIconArt.Star(group.pointImage.RectTransform);
        group.pointProgress = PointBar(card, look, out var box);
        group.uiQuestPointReward = box;
        card.SceneObject.SetActive(true);
    }

    /// <summary>A quest row: the name, the count, the points and a tick once collected (the group collects it by itself).</summary>
    private static void QuestRow(RectTransform list, UiLook look)
    {
        var row = UiFactory.Image(list, "Quest", look.Row, 10);
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = kQuestRow - 4;
        var view = row.SceneObject.AddComponent<UIQuest>();
        view.nameText = UiFactory.Label(row, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Name");
        view.nameText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(250, 34));
        view.progress = row.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = UiFactory.Label(row, string.Empty, 20, look.Text, TextAnchor.MiddleCenter, "Progress");
        view.progress.progressText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(280, 0), new Vector2(70, 34));
        UiFactory.Label(row, "★", 20, s_star, name: "Star").RectTransform.At(new Vector2(0, 0.5f), new Vector2(350, 0), new Vector2(20, 30));
        view.pointRewardText = UiFactory.Label(row, string.Empty, 20, s_star, TextAnchor.MiddleLeft, "Points");
        view.pointRewardText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(382, 0), new Vector2(30, 34));
        view.claimedNode = UiFactory.Label(row, "✓", 26, s_done, name: "Collected").SceneObject;
        view.claimedNode.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(34, 34));
    }

    /// <summary>The point bar along the card's foot, its count, and the box on the right as the bar's one reward view.</summary>
    private static UIQuestPointProgress PointBar(Image card, UiLook look, out UIQuestPointReward box)
    {
        var root = UiFactory.Element(card, "Point bar").At(new Vector2(0, 0), new Vector2(64, 14), new Vector2(420, 36));
        var bar = root.SceneObject.AddComponent<UIQuestPointProgress>();
        bar.progressor = UiFactory.Slider(root, "Bar", look);
        bar.progressor.interactable = false;
        bar.progressor.handleRect?.SceneObject.SetActive(false);
        bar.progressor.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(320, 20));
        bar.progressText = UiFactory.Label(root, string.Empty, 22, look.Text, TextAnchor.MiddleRight, "Points");
        bar.progressText.RectTransform.At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(90, 34));
        var rewards = UiFactory.Element(card, "Box").At(new Vector2(1, 0.5f), new Vector2(-16, -6), new Vector2(124, 150));
        bar.rewardContainer = rewards.SceneObject;
        box = Box(rewards, look);
        return bar;
    }

    /// <summary>The box: a glow while it can be opened, the chest, the open button, a dimming cover while locked and a tick once opened.</summary>
    private static UIQuestPointReward Box(RectTransform parent, UiLook look)
    {
        var node = UiFactory.Element(parent, "Earn box");
        node.Fill();
        var box = node.SceneObject.AddComponent<UIQuestPointReward>();
        box.canClaimNode = UiFactory.Image(node, "Glow", s_glow, 30).SceneObject;
        box.canClaimNode.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(112, 96));
        var chest = UiFactory.Element(node, "Chest").At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(84, 84));
        RewardIconArt.Chest(chest);
        box.button = UiFactory.Button(node, "Open", kOpen, look.Button, look);
        box.button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(112, 40));
        box.button.SceneObject.AddComponent<UIAttentionPulse>();
        box.lockNode = UiFactory.Image(node, "Locked", new Color(10, 12, 22, 150), 16).SceneObject;
        box.lockNode.GetComponent<RectTransform>()!.Fill();
        box.claimedNode = UiFactory.Label(node, "✓", 60, s_done, name: "Opened").SceneObject;
        box.claimedNode.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(84, 84));
        return box;
    }
}
