/*
 * Covers the periodic-quest popup from its milestone bar to the claims behind it. Display tests
 * put a made-up record into GameService and compare what the bar, boxes and badge show. Claim
 * tests read the real daily list first, then click and wait out the task that the row or box
 * exposes. A quest claim adds points to the daily record, and those points decide which milestone
 * boxes can be claimed, so milestone tests claim the sign-in quest beforehand. Boxes are rebuilt
 * when the record changes and have to be looked up again.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.quests;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;
using kolra.userdata;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Quests;

/// <summary>
/// The daily, weekly and monthly quests: the popup's milestone bar and chests, the period badge, the point flight,
/// and the claims over loopback on the local backend, whose daily sign-in quest (server id 101) is worth 20 points
/// and whose first daily milestone, at 20 points, pays two rewards.
/// </summary>
[ServicesHost]
public sealed class PeriodicQuestTests : IDisposable
{
    private const string kClaimQuestRoute = "quest/daily/claim-quest";
    private const string kClaimPointRoute = "quest/daily/claim-point";
    /// <summary>
    /// Both are server ids, matched against a quest's Detail by Row and sent as they are in direct
    /// claims.
    /// </summary>
    private const int kSignIn = 101;
    private const int kPlayMatches = 102;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public PeriodicQuestTests() => _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    private BackendFaults Faults => Backend.Services.Backend.Faults;

    /// <summary>
    /// A milestone's code is its threshold as text, and each one pays 100 gold and 20 experience.
    /// Without milestones the record has points but an empty reward list.
    /// </summary>
    private static DailyQuestResult Record(int point, params (int Threshold, bool Claimed)[] milestones) => new()
    {
        point = point,
        dataReward = [.. milestones.Select(static milestone => new MonthlyReward
        {
            code = milestone.Threshold.ToString(CultureInfo.InvariantCulture),
            isClaim = milestone.Claimed,
            reward = [new ServerReward { itemId = (int)ItemType.IGC, data = "100" }, new ServerReward { itemId = (int)ItemType.EXP, data = "20" }],
        })],
    };

    private MonthlyQuestPopup Open()
    {
        MonthlyQuestPopup.Show();
        _ui.Seconds(1);
        return World.FindFirst<MonthlyQuestPopup>()!;
    }

    /// <summary>
    /// Hidden children are skipped. The list is a snapshot, so take a new one after the bar has
    /// been set up again.
    /// </summary>
    private static List<UIMonthlyPointReward> Boxes(MonthlyQuestPopup popup) =>
        [.. popup.rewardContainer!.SceneObject.GetChildren(true).Where(static box => box.ActiveSelf).Select(static box => box.GetComponent<UIMonthlyPointReward>()!)];

    /// <summary>The login update builds the periods' timed quest groups.</summary>
    private void HoldGroups()
    {
        UserQuest.Ins.UpdateLogin();
        _ui.Host.RunUntil(static () => UserQuest.Ins.FindByGroup(PeriodicQuestNames.kMonthlyGroup).Count > 0, 60, "the periods' groups are built");
    }

    /// <summary>
    /// A point counts as flying while its object is active, so a landed point drops out even if its
    /// object is kept.
    /// </summary>
    private static int InFlight(UIMonthlyQuest row) => row.animContainer!.SceneObject.GetChildren(true).Count(static point => point.ActiveSelf);

    private static UIMonthlyQuest Row(int serverId) =>
        World.FindAll<UIMonthlyQuest>().First(view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == serverId);

    /// <summary>
    /// Takes a function because the task is null at first and only appears once the click has been
    /// handled.
    /// </summary>
    private void Wait(Func<Task?> claim)
    {
        _ui.Host.RunUntil(() => claim() is not null, 60, "the claim starts");
        // Waited out in real time, so a slow backend is not outrun by a count of frames.
        _ui.Host.Wait(claim()!);
        _ui.Seconds(1);
    }

    [Fact]
    public void Milestones_sit_at_their_share_of_the_highest_threshold_and_those_reached_and_unclaimed_glow()
    {
        GameService.DailyQuestResults = Record(50, (20, false), (50, false), (100, false));
        var popup = Open();
        // The width is set after opening, so the bar has to be set up again for the boxes to use
        // it.
        popup.rewardContainer!.sizeDelta = new Vector2(300, 90);

        popup.SetupPointReward(0);

        var boxes = Boxes(popup);
        // 20, 50 and 100 of a highest threshold of 100, on a width of 300, give 60, 150 and 300.
        Assert.Equal([60f, 150f, 300f], boxes.Select(static box => box.GetComponent<RectTransform>()!.anchoredPosition.X));
        // A milestone counts as reached at exactly its threshold: 50 points light the box at 50.
        Assert.Equal([true, true, false], boxes.Select(static box => box.canClaimBox!.ActiveSelf));
        Assert.Equal((0f, 100f, 50f), (popup.progressor!.minValue, popup.progressor.maxValue, popup.progressor.value));

        GameService.DailyQuestResults = Record(50, (20, true), (50, false), (100, false));
        popup.SetupPointReward(0);

        // Claiming the first milestone moves it from glowing to claimed and leaves the other two
        // as they were.
        Assert.Equal([false, true, false], Boxes(popup).Select(static box => box.canClaimBox!.ActiveSelf));
        Assert.Equal([true, false, false], Boxes(popup).Select(static box => box.claimedNode!.ActiveSelf));
    }

    [Fact]
    public void A_period_without_milestones_or_record_shows_an_empty_bar()
    {
        GameService.DailyQuestResults = Record(30);
        var popup = Open();

        Assert.Empty(Boxes(popup));
        Assert.Equal(0f, popup.progressor!.maxValue);

        // Index 2 is the monthly period, which has no record at all, as opposed to a record
        // without milestones.
        popup.SetupPointReward(2);

        Assert.Null(GameService.MonthlyQuestResults);
        Assert.Empty(Boxes(popup));
    }

    [Fact]
    public void A_new_tab_sets_the_bar_at_once_and_a_refresh_of_the_same_tab_animates_it()
    {
        GameService.DailyQuestResults = Record(10, (100, false));
        GameService.WeeklyQuestResults = Record(40, (100, false));
        var popup = Open();

        // Index 1 is the weekly period; its 40 points have to be on the bar without a frame having
        // run.
        popup.tabs!.FocusTab(1);

        Assert.Equal((1, 40f), (popup.groupIndex, popup.progressor!.value));

        GameService.WeeklyQuestResults = Record(90, (100, false));
        UserQuest.Ins.Notify(PeriodicQuestNames.kPeriodicQuestScope);

        // No frame has run since the notification, so the bar still shows the old value and
        // reaches 90 only after its animation time.
        Assert.Equal(40f, popup.progressor.value);
        _ui.Seconds(MonthlyQuestPopup.kBarSeconds + 0.1f);
        Assert.Equal(90f, popup.progressor.value);

        popup.closeButton!.Click();
        _ui.Seconds(1);
        Assert.False(popup.Popup.IsVisible);
    }

    /// <summary>A badge of the period's group, enabled once wired.</summary>
    private static void Badge(SceneObject dot, QuestType period)
    {
        var holder = new SceneObject("Badge");
        // Wired while inactive, so the badge already has its dot, group and period when it is
        // enabled.
        holder.SetActive(false);
        var badge = holder.AddComponent<UIMonthlyQuestNotify>();
        (badge.Notify, badge.questGroupId, badge.QuestType) = (dot, PeriodicQuestNames.GroupOf(period), period);
        holder.SetActive(true);
    }

    /// <summary>
    /// At 20 points an unclaimed first milestone lights the badge and a claimed one does not, as
    /// the next lies at 60. At 10 points nothing is reached, so only a finished quest can light it.
    /// </summary>
    [Theory]
    [InlineData(20, true, false, true)]
    [InlineData(20, false, false, false)]
    [InlineData(50, true, false, true)]
    [InlineData(10, false, false, false)]
    [InlineData(10, false, true, true)]
    public void The_badge_shows_while_a_reached_milestone_is_unclaimed_or_a_quest_of_the_group_is_done(
        int point, bool unclaimedFirst, bool questDone, bool shown)
    {
        GameService.DailyQuestResults = Record(point, (20, !unclaimedFirst), (60, false));
        HoldGroups();
        if (questDone)
        {
            CoreHandler.DoAction(GameActionIds.LoginDay(), 1);
        }
        var dot = new SceneObject("Dot");
        // Starts in the opposite state, so a badge that did nothing would fail.
        dot.SetActive(!shown);

        Badge(dot, QuestType.Daily);

        Assert.Equal(shown, dot.ActiveSelf);
    }

    [Fact]
    public void The_badge_follows_the_badge_scope_and_a_missing_record_counts_no_milestone()
    {
        var dot = new SceneObject("Dot");
        Badge(dot, QuestType.Weekly);
        // With no weekly record the badge has to hide its dot without failing.
        Assert.False(dot.ActiveSelf);

        GameService.WeeklyQuestResults = Record(50, (50, false));
        // Replacing the record alone tells the badge nothing; this notification makes it look
        // again.
        UserQuest.Ins.Notify(QuestScopes.kQuestBadge);

        Assert.True(dot.ActiveSelf);
    }

    [Fact]
    public void A_three_point_quest_flies_three_points_leaving_a_tenth_apart_and_each_taking_0_6_s()
    {
        HoldGroups();
        Open();
        var row = Row(kSignIn);

        row.PlayPointFly(3);

        // Points leave at 0, 0.1 and 0.2 s and land at 0.6, 0.7 and 0.8 s. The checks fall between
        // landings, at 0.55, 0.65, 0.75 and 0.85 s, and find 3, 2, 1 and 0 in flight.
        _ui.Seconds(0.55f);
        Assert.Equal(3, InFlight(row));
        _ui.Seconds(0.1f);
        Assert.Equal(2, InFlight(row));
        _ui.Seconds(0.1f);
        Assert.Equal(1, InFlight(row));
        _ui.Seconds(0.1f);
        Assert.Equal(0, InFlight(row));
    }

    [Fact]
    public void A_double_click_claims_the_quest_once_for_its_points_and_a_repeated_claim_is_refused()
    {
        // The daily record has to be read before the claim, since the claim's points are added to
        // it.
        Backend.Run(GameService.GetListDailyQuest);
        HoldGroups();
        // Finishes the quest on the device so that its row can be clicked; the backend accepts the
        // sign-in without any count from the test.
        CoreHandler.DoAction(GameActionIds.LoginDay(), 1);
        var popup = Open();
        var row = Row(kSignIn);

        row.claimButton!.Click();
        Assert.False(row.claimButton.interactable);
        row.claimButton.Click();
        Wait(() => row.Claiming);

        Assert.Equal(1, Backend.Calls(kClaimQuestRoute));
        Assert.True(row.Quest!.claimed);
        Assert.False(row.claimButton.interactable);
        Assert.Equal(20, GameService.DailyQuestResults!.point);
        // The 20 points just earned reach the first milestone, so its box lights up in the popup
        // that is already open.
        Assert.True(Boxes(popup)[0].canClaimBox!.ActiveSelf);
        Assert.NotEqual(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimPointDailyQuestByID(kSignIn)).code);
        // Reads the record from the backend again to show that the refused claim added no second
        // 20 points.
        Assert.Equal(20, Backend.Run(GameService.GetListDailyQuest).point);
    }

    [Fact]
    public void A_quest_the_backend_refuses_stays_unclaimed_and_claimable_without_points()
    {
        Backend.Run(GameService.GetListDailyQuest);
        HoldGroups();
        // The matches are counted on the device only, so the row looks finished while the backend
        // still sees no match played.
        for (var match = 0; match < 3; match++)
        {
            CoreHandler.DoAction(GameActionIds.MatchPlayed(), 1);
        }
        Open();
        var row = Row(kPlayMatches);

        row.claimButton!.Click();
        Wait(() => row.Claiming);

        Assert.Equal(1, Backend.Calls(kClaimQuestRoute));
        Assert.False(row.Quest!.claimed);
        Assert.True(row.claimButton.interactable);
        Assert.Equal(0, GameService.DailyQuestResults!.point);
        Assert.Equal(0, InFlight(row));
    }

    private MonthlyQuestPopup OpenWithSignInClaimed()
    {
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimPointDailyQuestByID(kSignIn)).code);
        // The claim went through the service, so the list is read again to give the device the 20
        // points that open the first milestone.
        Backend.Run(GameService.GetListDailyQuest);
        Backend.Run(GameService.GetListRewardLevel); // the experience reward adds to the level record
        return Open();
    }

    [Fact]
    public void A_reached_milestone_is_claimed_once_and_its_box_then_shows_claimed()
    {
        var popup = OpenWithSignInClaimed();
        var box = Boxes(popup)[0];

        box.boxRewardButton!.Click();
        Assert.False(box.boxRewardButton.interactable);
        box.boxRewardButton.Click();
        Wait(() => box.Claiming);

        Assert.Equal(1, Backend.Calls(kClaimPointRoute));
        // The first milestone pays two rewards; a second claim let through by the double click
        // would leave more than two entries.
        Assert.Equal(2, GameGlobals.PendingRewards.Count);
        Assert.NotNull(World.FindFirst<UIRewardPopup>());
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.True(GameService.DailyQuestResults!.dataReward[0].isClaim);
        // The box clicked above belongs to the old list, so the claimed state is read from the box
        // now shown.
        var rebuilt = Boxes(popup)[0];
        Assert.True(rebuilt.claimedNode!.ActiveSelf);
        Assert.False(rebuilt.canClaimBox!.ActiveSelf);
        Assert.NotEqual(ResponseCode.SUCCESS, Backend.Run(() => GameService.ClaimRewardDailyQuestByPoint(20)).code);
    }

    [Fact]
    public void A_claimed_milestone_leaves_the_device_on_the_backend_s_gold_and_level_though_they_moved_there_since_the_last_read()
    {
        var popup = OpenWithSignInClaimed();
        // Changes the backend's account behind the device's back, so adding the reward to the
        // device's own figures would leave it 7 gold and 15 experience short.
        Backend.Services.Backend.Accounts.Update(Backend.User.UserId, static account =>
        {
            account.Igc += 7;
            account.Experience += 15;
        });
        var box = Boxes(popup)[0];

        box.boxRewardButton!.Click();
        Wait(() => box.Claiming);
        // The device is brought in line by this task, which the reward popup starts, so the
        // comparison has to wait for it.
        _ui.Host.Wait(World.FindFirst<UIRewardPopup>()!.Correction);

        var account = Backend.Services.Backend.Accounts.Find(Backend.User.UserId)!;
        // The state after the extra 15 experience and the milestone's own reward; checking it
        // first shows that the backend did change level.
        Assert.Equal((2, 15), (account.Level, account.Experience));
        Assert.Equal((account.Igc, account.Level, account.Experience), ((int)IGC.Value, GameService.UserLevelData!.level, GameService.UserLevelData.experience));
        Assert.Equal(account.Level, UserStatIds.Level.AsInt);
    }

    [Fact]
    public void A_refused_milestone_claim_grants_nothing_and_leaves_the_box_usable()
    {
        var popup = OpenWithSignInClaimed();
        // Without this the claim would succeed, because the sign-in's 20 points have reached the
        // milestone.
        Faults.Arm(kClaimPointRoute, BackendFault.Body(200, """{"code":500}"""));
        var box = Boxes(popup)[0];

        box.boxRewardButton!.Click();
        Wait(() => box.Claiming);

        Assert.Empty(GameGlobals.PendingRewards);
        Assert.True(box.boxRewardButton.interactable);
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.Null(World.FindFirst<UIRewardPopup>());
        Assert.False(GameService.DailyQuestResults!.dataReward[0].isClaim);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claimed_or_unreached_box_shows_its_rewards_instead_of_claiming(bool claimed)
    {
        // Either 30 points with the milestone at 20 already claimed, or 10 points that do not
        // reach it; neither leaves anything to claim.
        GameService.DailyQuestResults = Record(claimed ? 30 : 10, (20, claimed));
        var popup = Open();

        Boxes(popup)[0].boxRewardButton!.Click();
        _ui.Seconds(1);

        var tooltip = Assert.IsType<PointRewardTooltip>(BaseTooltip.Ins);
        // These are the 100 gold and 20 experience that Record gives each milestone, in the same
        // order.
        Assert.Equal(["x100", "x20"], tooltip.container!.SceneObject.GetChildren(true).Where(static cell => cell.ActiveSelf)
            .Select(static cell => cell.GetComponent<UIReward>()!.amountText!.text));
        Assert.Equal(0, Backend.Calls(kClaimPointRoute));
    }
}
