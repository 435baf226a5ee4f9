/*
 * Builds the quest section and the achievement card. BuildQuests puts a UIQuestGroup on the panel
 * itself and wires its badge, point icon, point bar and list, taking the bar from PointBar and the
 * row from QuestRow. PointBar and the list each get one sample child, while their sizes leave room
 * for several. BuildAchievement works alone on a panel of its own choosing by the caller.
 * PointsFlying reads what BuildQuests has set up, so it needs that call first.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.meta.badges;
using kolra.ui.meta.quests;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;

namespace Showcases.UiKit;

public sealed partial class MetaScene
{
    /// <summary>
    /// Row pitch: a row of 50 plus the list's spacing of 6.
    /// </summary>
    public const float kQuestRow = 56;

    public UIQuestGroup quests = null!;
    public UINotify questBadge = null!;
    public UIAchievement achievement = null!;

    /// <summary>A copy of the point icon is on its way.</summary>
    public bool PointsFlying =>
        quests.SceneObject.GetChildren().Any(child => child.Name == quests.pointImage!.Name && child != quests.pointImage.SceneObject);

    /// <summary>The quest section: the group's title, badge, point icon and point bar, and a list of <paramref name="rows"/> quest rows.</summary>
    private void BuildQuests(Image panel, int groupId, int rows)
    {
        var root = panel.SceneObject;
        Text(panel, "Daily quests", 30, new Vector2(0, 1), new Vector2(16, -10), new Vector2(200, 40)).bold = true;
        questBadge = Badge(panel, NotifyType.Quest, new Vector2(208, -8));
        // The badge and the group must get the same id, or the badge would report on other quests
        // than those listed.
        questBadge.questGroupId = groupId;
        quests = root.AddComponent<UIQuestGroup>();
        quests.groupId = groupId;
        quests.statusSorting = true;
        // The object's name matters: PointsFlying takes any other child of this panel with the
        // same name for a flying copy, so nothing else placed directly on the panel may be called
        // "Point".
        quests.pointImage = UiFactory.Image(panel, "Point", _look.Row, 22);
        quests.pointImage.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -8), new Vector2(44, 44));
        UiFactory.Label(quests.pointImage, "★", 30, s_star, name: "Star").RectTransform.Fill();
        quests.pointSfx = quests.pointImage.SceneObject.AddComponent<SoundPlayer>();
        (quests.pointSfx.database, quests.pointSfx.soundName) = ("ui", "click");
        quests.pointProgress = PointBar(panel);
        var list = UiFactory.Element(panel, "Quest list");
        // Five rows, for example, get 280: 5 * 50 for the rows, 4 * 6 between them and 6 left
        // over.
        UiKitLayout.Strip(list, 130, rows * kQuestRow, 12);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        // With child height controlled but not force-expanded, a row takes its height from its
        // LayoutElement instead of stretching to fill the strip.
        layout.childControlWidth = layout.childControlHeight = layout.childForceExpandWidth = true;
        quests.questContainer = list.SceneObject;
        // One row is built whatever the value of rows, which only sets the height of the strip.
        QuestRow(list);
    }

    /// <summary>The point bar: a bar with the points out of the highest threshold, and the three threshold rewards.</summary>
    private UIQuestPointProgress PointBar(Image panel)
    {
        var root = UiFactory.Element(panel, "Point bar");
        UiKitLayout.Strip(root, 58, 64, 12);
        var bar = root.SceneObject.AddComponent<UIQuestPointProgress>();
        bar.progressor = UiFactory.Slider(root, "Bar", _look);
        // The slider only displays the points; the player must not be able to drag it.
        bar.progressor.interactable = false;
        bar.progressor.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(280, 20));
        bar.progressText = Text(root, "", 24, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(70, 40), "Points");
        // Room for three nodes exactly: 3 * 72 plus 2 * 8 of spacing makes 232.
        var rewards = UiFactory.Element(root, "Rewards").At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(232, 64));
        var layout = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        bar.rewardContainer = rewards.SceneObject;
        PointRewardNode(rewards);
        return bar;
    }

    private void PointRewardNode(RectTransform parent)
    {
        var node = UiFactory.Image(parent, "Point reward", _look.Row, 10);
        node.RectTransform.sizeDelta = new Vector2(72, 64);
        var reward = node.SceneObject.AddComponent<UIQuestPointReward>();
        reward.canClaimNode = UiFactory.Image(node, "Claimable", s_frame, 12).SceneObject;
        // Negative insets push the frame 3 beyond the node on each side, 78 by 70 around a node of
        // 72 by 64, so a coloured edge shows.
        reward.canClaimNode.GetComponent<RectTransform>()!.Fill(-3, -3, -3, -3);
        // First among its siblings, so it is drawn under the art, the amount and the lock.
        reward.canClaimNode.Transform.SiblingIndex = 0;
        reward.button = node.SceneObject.AddComponent<Button>();
        reward.button.targetGraphic = node;
        // A clear image that shows nothing itself and only gives the chest drawing its place and
        // size.
        var art = UiFactory.Image(node, "Art", Color.Clear);
        art.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(34, 34));
        RewardIconArt.Chest(art.RectTransform);
        reward.pointText = Text(node, "", 18, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(70, 22), "Amount", TextAnchor.MiddleCenter);
        // Siblings draw in order of creation: the veil dims the art and the amount made before it,
        // while the claimed label made after it stays bright.
        reward.lockNode = UiFactory.Image(node, "Locked", new Color(10, 12, 22, 150), 10).SceneObject;
        reward.lockNode.GetComponent<RectTransform>()!.Fill();
        reward.claimedNode = UiFactory.Label(node, "Got", 20, s_done, name: "Claimed").SceneObject;
        reward.claimedNode.GetComponent<RectTransform>()!.Fill();
        node.SceneObject.AddComponent<UIAttentionPulse>();
    }

    private void QuestRow(RectTransform list)
    {
        var row = UiFactory.Image(list, "Quest", _look.Row, 10);
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = kQuestRow - 6;
        var view = row.SceneObject.AddComponent<UIQuest>();
        // The claim button shares its spot with the "Done" and "..." labels, so it has to be
        // hidden in both of those states or they would overlap.
        view.hideClaimButtonWhenInProgress = view.hideClaimButtonWhenClaimed = true;
        // Columns run from the left without overlap: name 14 to 244, progress 248 to 318, star 318
        // to 340, points 342 to 370, rewards 380 to 490. Widening one means moving those after it.
        view.nameText = Text(row, "", 24, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(230, 40), "Name");
        view.progress = row.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = Text(row, "", 22, new Vector2(0, 0.5f), new Vector2(248, 0), new Vector2(70, 40), "Progress");
        UiFactory.Label(row, "★", 22, s_star, name: "Star").RectTransform.At(new Vector2(0, 0.5f), new Vector2(318, 0), new Vector2(22, 30));
        view.pointRewardText = Text(row, "", 22, new Vector2(0, 0.5f), new Vector2(342, 0), new Vector2(28, 40), "Points");
        var rewards = UiFactory.Element(row, "Rewards").At(new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(110, 44));
        view.rewardsContainer = rewards.SceneObject.AddComponent<UIRewardDetail>();
        RewardView(rewards, new Vector2(0, 0.5f), Vector2.Zero);
        // Spans 116 to 180 from the right edge, which leaves 8 between it and the claim button's 8
        // to 108.
        view.navigationButton = SmallButton(row, "Go", "Go", _look.SecondaryButton, new Vector2(1, 0.5f), new Vector2(-116, 0), new Vector2(64, 40));
        var status = new Vector2(-8, 0);
        view.claimButton = SmallButton(row, "Claim", "Claim", _look.Button, new Vector2(1, 0.5f), status, new Vector2(100, 40));
        view.claimedNode = UiFactory.Label(row, "Done", 22, s_done, name: "Done").SceneObject;
        view.claimedNode.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), status, new Vector2(100, 40));
        view.inProgressNode = UiFactory.Label(row, "...", 26, _look.Placeholder, name: "In progress").SceneObject;
        view.inProgressNode.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), status, new Vector2(100, 40));
    }

    private void BuildAchievement(Image panel)
    {
        var art = Square(panel, "Trophy", new Vector2(0, 0.5f), new Vector2(16, 0), 56);
        RewardIconArt.Star(art);
        // The component sits on the panel itself, so each achievement needs its own panel.
        achievement = panel.SceneObject.AddComponent<UIAchievement>();
        // The title is centred 14 above the middle and the description 16 below it: with heights
        // of 32 and 26 they end at -2 and start at -3, so the lines do not touch.
        achievement.titleText = Text(panel, "", 26, new Vector2(0, 0.5f), new Vector2(86, 14), new Vector2(250, 32), "Title");
        achievement.titleText.bold = true;
        achievement.descriptionText = Text(panel, "", 20, new Vector2(0, 0.5f), new Vector2(86, -16), new Vector2(250, 26), "Description");
        achievement.progress = panel.SceneObject.AddComponent<UIProgress>();
        achievement.progress.progressText = Text(panel, "", 22, new Vector2(0, 0.5f), new Vector2(340, 0), new Vector2(70, 40), "Progress");
        var rewards = UiFactory.Element(panel, "Rewards").At(new Vector2(0, 0.5f), new Vector2(420, 0), new Vector2(110, 44));
        achievement.rewardContainer = rewards.SceneObject.AddComponent<UIRewardDetail>();
        RewardView(rewards, new Vector2(0, 0.5f), Vector2.Zero);
        achievement.claimButton = SmallButton(panel, "Claim", "Claim", _look.Button, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(104, 46));
    }
}
