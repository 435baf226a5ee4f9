/*
 * Checks the quest widgets against the data that QuestScreen sets up. A typical test builds a
 * view, brings a quest or the group to a known state through QuestScreen.Progress or the group's
 * fields, then presses a button or notifies and compares the view with the data. A value written
 * directly to the data is shown after a following Notify, SetData or SetValue call, so the order
 * of these steps matters. Gold is compared with a balance stored before the claim, because the
 * starting amount is not fixed here.
 */
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.meta.quests;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.currencies;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Quest views, the group list with its point bar and flying points, point rewards and achievements.</summary>
public sealed class QuestWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a screen of its
    /// own, which Dispose ends.
    /// </summary>
    private readonly QuestScreen _screen = new();

    public void Dispose() => _screen.Dispose();

    private static double Gold => UserCurrency.Get(QuestScreen.Gold)!.Value;

    /// <summary>The copies of the point icon under the group view.</summary>
    private static List<SceneObject> Flying(UIQuestGroup group) =>
        group.SceneObject.GetChildren(includeInactive: true).Where(child => child.Name == "Point" && child != group.pointImage!.SceneObject).ToList();

    /// <summary>
    /// The icons leave at about 0, 0.1 and 0.2 s, so they land near 0.6, 0.7 and 0.8 s. The 200
    /// frames of 0.005 s cover 1 s, enough for the last one.
    /// </summary>
    [Fact]
    public void A_three_point_claim_flies_three_icons_a_tenth_of_a_second_apart_for_0_6_s_each_with_a_sound_on_each_arrival()
    {
        var group = _screen.GroupView();
        group.SceneObject.SetActive(true);
        _screen.Ui.Frame();
        // 10 meets the requirement, which makes the claim button pressable; Progress itself gives
        // no points, so the three come from the click.
        QuestScreen.Progress(QuestScreen.Worth3, 10);
        var view = group.listContainer.UIList.Single(static view => view.Quest!.DetailId == QuestScreen.Worth3);
        var sounds = new List<(double At, int Count)>();
        var flying = new List<int>();

        // Steps of 5 ms keep the measuring error small against the 0.1 s between two icons.
        _screen.Ui.Host.FixedStep = 0.005;
        view.claimButton!.Click();
        var start = Time.RealtimePrecise;
        for (var frame = 0; frame < 200; frame++)
        {
            _screen.Ui.Frame();
            sounds.Add((Time.RealtimePrecise - start, _screen.Sounds.starts));
            // Flying also returns inactive copies, so they are filtered out here: an icon that has
            // been switched off no longer counts as in the air.
            flying.Add(Flying(group).Count(static copy => copy.ActiveSelf));
        }

        Assert.Equal((3, true), (QuestScreen.TheGroup.point, QuestScreen.Quest(QuestScreen.Worth3).claimed));
        // Three at once fits the timing: the last icon leaves at 0.2 s, well before the first
        // lands at 0.6 s.
        Assert.Equal(3, flying.Max());
        Assert.Equal(3, _screen.Sounds.starts);
        // Picks the frames in which the sound count went up; index 0 has no predecessor and is
        // compared with zero. Two sounds in one frame would give a single entry, so three entries
        // also mean three separate arrivals.
        var arrivals = sounds.Where((entry, i) => i == 0 ? entry.Count > 0 : entry.Count > sounds[i - 1].Count).Select(static entry => entry.At).ToList();
        Assert.Equal(3, arrivals.Count);
        // The upper bound allows for about two frames of 5 ms, since an arrival is noticed only
        // once a frame has run.
        Assert.InRange(arrivals[0], 0.6, 0.611);
        Assert.InRange(arrivals[1] - arrivals[0], 0.094, 0.106);
        Assert.InRange(arrivals[2] - arrivals[1], 0.094, 0.106);
        Assert.Equal(0, flying[^1]);
        Assert.Equal((3, true), (QuestScreen.TheGroup.point, QuestScreen.Quest(QuestScreen.Worth3).claimed));
    }

    [Fact]
    public void A_point_gain_with_no_quest_claimed_through_the_view_flies_nothing()
    {
        var group = _screen.GroupView();
        group.SceneObject.SetActive(true);

        // The points go straight into the group and not through a claim in the view, so the view
        // has no claimed quest to launch icons from.
        QuestScreen.TheGroup.AddPoint(5);
        _screen.Ui.Seconds(1);

        // After 1 s icons could have flown and gone; the sound count of 0 rules that out, as a
        // landing plays one.
        Assert.Equal((0, 0), (Flying(group).Count, _screen.Sounds.starts));
    }

    /// <summary>
    /// With a requirement of 10 the shares are 9/10 for Plain and 3/10 for Navigating, while Other
    /// and Worth3 are both at 10. The share alone cannot tell those two apart, so the claimed flag
    /// has to put one first and the other last.
    /// </summary>
    [Fact]
    public void Sorting_by_status_puts_the_claimable_quest_first_then_the_quests_in_progress_by_share_done_and_the_claimed_one_last()
    {
        var group = _screen.GroupView();
        group.statusSorting = true;
        group.SceneObject.SetActive(true);
        QuestScreen.Progress(QuestScreen.Worth3, 10, claimed: true);
        QuestScreen.Progress(QuestScreen.Navigating, 3);
        QuestScreen.Progress(QuestScreen.Plain, 9);
        QuestScreen.Progress(QuestScreen.Other, 10);

        // The group is notified after the last change, so the order is taken from the final state
        // of the four quests.
        QuestScreen.TheGroup.Notify();

        var order = group.questContainer!.GetChildren().Select(static child => child.GetComponent<UIQuest>()!.Quest!.DetailId);
        Assert.Equal([QuestScreen.Other, QuestScreen.Plain, QuestScreen.Navigating, QuestScreen.Worth3], order);
    }

    [Fact]
    public void With_40_points_and_the_20_reward_claimed_the_bar_reads_40_of_100_and_the_higher_rewards_are_locked()
    {
        var group = QuestScreen.TheGroup;
        group.point = 40;
        // 40 points reach the 20 mark, so the claim goes through before the bar exists, and the
        // bar has to read the claimed state from the group.
        group.DoClaim(20);
        var bar = _screen.PointBar(_screen.Ui.Canvas);

        bar.SetQuestGroup(group);
        bar.SetValue(group.point);

        var rewards = bar.listContainer.UIList;
        // The 100 is the mark of the highest reward. The reward texts below are the gold amounts
        // 5, 7 and 9, not the marks 20, 50 and 100.
        Assert.Equal("40/100", bar.progressText!.text);
        Assert.Equal(["5", "7", "9"], rewards.Select(static reward => reward.pointText!.text));
        // Read as locked, claimable, claimed: 20 is claimed, and 50 and 100 lie above 40. That
        // leaves nothing to claim, so no button can be pressed.
        Assert.Equal([(false, false, true), (true, false, false), (true, false, false)],
            rewards.Select(static reward => (reward.lockNode!.ActiveSelf, reward.canClaimNode!.ActiveSelf, reward.claimedNode!.ActiveSelf)));
        Assert.All(rewards, static reward => Assert.False(reward.button!.interactable));
    }

    [Fact]
    public void A_point_reward_press_only_asks_the_screen_which_claims_through_the_bar()
    {
        var group = QuestScreen.TheGroup;
        // 25 lies between the marks 20 and 50, so the first reward alone is claimable.
        group.point = 25;
        var bar = _screen.PointBar(_screen.Ui.Canvas);
        bar.SetQuestGroup(group);
        bar.SetValue(group.point);
        _screen.Ui.Frame();
        var first = bar.listContainer.UIList[0];
        var before = Gold;

        // No handler is set yet, so the press pays nothing and the reward stays claimable.
        first.button!.Click();
        Assert.Equal((before, true), (Gold, group.CanClaim(20)));

        // The handler plays the screen's part and answers a press by calling ClaimReward. Of the
        // two clicks one pays, since the claim makes the button unpressable.
        first.OnCheckClaimRewardHandle = first.ClaimReward;
        first.button.Click();
        first.button.Click();
        Assert.Equal((before + 5, false), (Gold, group.CanClaim(20)));
        Assert.Equal((true, false), (first.claimedNode!.ActiveSelf, first.button.interactable));
    }

    /// <summary>
    /// 4 of 10 is unfinished, so the button cannot be pressed in either case; the flag just chooses
    /// between hiding it and showing it disabled. The navigation button shows because this quest
    /// has isNavigation set.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_unfinished_quest_s_claim_button_is_hidden_or_shown_unpressable(bool hideInProgress, bool shown)
    {
        var view = QuestScreen.QuestView(_screen.Ui.Canvas, "Quest");
        view.hideClaimButtonWhenInProgress = hideInProgress;
        QuestScreen.Progress(QuestScreen.Navigating, 4);

        view.SetData(QuestScreen.Quest(QuestScreen.Navigating));

        Assert.Equal((shown, false), (view.claimButton!.SceneObject.ActiveSelf, view.claimButton.interactable));
        Assert.Equal((true, false, true), (view.inProgressNode!.ActiveSelf, view.claimedNode!.ActiveSelf, view.navigationButton!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Progress stores 25 without a cap, so the last case shows that the limit is applied on the
    /// way to the text: the smaller of 25 and 10 gives "10/10".
    /// </summary>
    [Theory]
    [InlineData(4, "4/10")]
    [InlineData(10, "10/10")]
    [InlineData(25, "10/10")]
    public void The_progress_reads_the_count_up_to_the_requirement(int value, string shown)
    {
        var view = QuestScreen.QuestView(_screen.Ui.Canvas, "Quest");
        // QuestView leaves progress unset, so it is added here, before SetData draws the count.
        view.progress = view.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = UiFactory.Label(view, "", 20, Color.White, name: "Progress");
        QuestScreen.Progress(QuestScreen.Worth3, value);

        view.SetData(QuestScreen.Quest(QuestScreen.Worth3));

        Assert.Equal(shown, view.progress.progressText.text);
    }

    [Fact]
    public void A_claim_from_the_view_tells_its_owner_first_gives_the_reward_once_and_redraws_on_the_quest_s_notification()
    {
        var view = QuestScreen.QuestView(_screen.Ui.Canvas, "Quest");
        view.SetData(QuestScreen.Quest(QuestScreen.Worth3));
        _screen.Ui.Frame();
        var before = Gold;
        var told = new List<double>();
        // Stores the balance at the moment of the call; finding the old balance in told shows that
        // the owner hears of the claim before the gold is paid.
        view.onQuestClaimed = _ => told.Add(Gold);

        // The quest is not finished yet, so DoClaim has to return without calling the owner.
        view.DoClaim();
        Assert.Empty(told);

        // The quest's notification redraws the view, so the button becomes pressable without
        // another SetData.
        QuestScreen.Progress(QuestScreen.Worth3, 10);
        Assert.True(view.claimButton!.interactable);
        view.claimButton.Click();
        // Goes past the button, whose disabled state would stop a second click, so DoClaim itself
        // has to refuse a claimed quest.
        view.DoClaim();

        Assert.Equal([before], told);
        // One claim adds 40 gold and 3 points; a second would make it 80 and 6.
        Assert.Equal((before + 40, 3), (Gold, QuestScreen.TheGroup.point));
        Assert.Equal((false, true), (view.claimButton.interactable, view.claimedNode!.ActiveSelf));
    }

    [Fact]
    public void An_achievement_follows_its_stat_and_its_group_copies_the_first_view_for_each_achievement()
    {
        var root = UiFactory.Element(_screen.Ui.Canvas, "Achievements");
        root.SceneObject.SetActive(false);
        var group = root.SceneObject.AddComponent<UIAchievementGroup>();
        group.groupId = QuestScreen.AchievementGroup;
        // One view is built for two achievements: it takes the first, and the second gets a copy.
        // That is why view can be read below as the one for Collector.
        var row = UiFactory.Element(root, "Achievement");
        var view = row.SceneObject.AddComponent<UIAchievement>();
        view.titleText = UiFactory.Label(row, "", 20, Color.White);
        view.claimButton = UiFactory.Button(row, "Claim", "Claim", Color.White);
        view.progress = row.SceneObject.AddComponent<UIProgress>();
        view.progress.progressText = UiFactory.Label(row, "", 20, Color.White, name: "Progress");
        // 9 is one short of Collector's 10, and it is set before the group is shown, so the first
        // drawing already has it.
        UserData.SetStat(QuestScreen.Medals, 9);

        root.SceneObject.SetActive(true);

        Assert.Equal(["Collector", "Hoarder"], group.UIAchievements.Select(static each => each.titleText!.text));
        Assert.Equal(("9/10", false), (view.progress.progressText.text, view.claimButton.interactable));
        Assert.False(UserAchievement.HaveAchievementReward(QuestScreen.AchievementGroup));
        // SetStat changes the value and the Notify after it redraws the view. Hoarder needs 20, so
        // the group has a reward to collect because of Collector alone.
        UserData.SetStat(QuestScreen.Medals, 10);
        view.Achievement!.Notify();
        Assert.Equal(("10/10", true), (view.progress.progressText.text, view.claimButton.interactable));
        Assert.True(UserAchievement.HaveAchievementReward(QuestScreen.AchievementGroup));
    }
}
