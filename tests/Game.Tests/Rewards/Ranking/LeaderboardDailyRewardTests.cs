/*
 * Drives the leaderboard's daily gold box from loading the reward through the claim to the
 * countdown, against a local backend and a player clock set to 10:00 UTC. Tests first fetch the
 * daily reward into GameService, then build the box, click it and compare the gold and the four
 * visible parts before and after. Failing answers are armed on the claim route. The last test
 * turns to the season rank popup, which reads its brackets from the same service class.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.events;
using game.liveops.rewards.daily;
using game.liveops.rewards.season;
using game.lobby.popups;
using game.shop.currencies;
using Game.Tests.Services;
using game_service;
using game_service.records;
using kolra.meta.quests;
using LocalServices.Backend;

namespace Game.Tests.Rewards.Ranking;

/// <summary>The leaderboard's daily gold box over loopback on the local backend, whose day's reward is 100 gold.</summary>
[ServicesHost]
public sealed class LeaderboardDailyRewardTests : IDisposable
{
    /// <summary>
    /// Must match the route the claim calls, since faults are armed by route and one on another
    /// route would leave the claim succeeding.
    /// </summary>
    private const string kClaimRoute = "shop/igc-daily-reward/claim";

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 6, 10, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
    private readonly UiDriver _ui;

    public LeaderboardDailyRewardTests() => _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives

    public void Dispose() => _clocked.Dispose();

    private LocalBackend Backend => _clocked.Backend;

    private LeaderboardDailyReward Box()
    {
        var holder = UiFactory.Element(_ui.Canvas, "Daily");
        // The holder stays inactive until the fields are assigned, so the component's enabling
        // code does not run on an unfinished box; two frames then let it draw its state.
        holder.SceneObject.SetActive(false);
        var box = holder.SceneObject.AddComponent<LeaderboardDailyReward>();
        box.rewardValue = UiFactory.Label(holder, string.Empty, 20, Color.White);
        box.claimRewardBtn = UiFactory.Button(holder, "Claim", "Claim", UiLook.Default.Button);
        (box.canClaimObj, box.claimedBtn, box.timeCountGroup) = (new SceneObject("Can claim"), new SceneObject("Claimed"), new SceneObject("Time"));
        box.questGroupId = -1;
        holder.SceneObject.SetActive(true);
        _ui.Frames(2);
        return box;
    }

    /// <summary>
    /// The claim task is read after the click, so the wait covers the request that this click
    /// started; the extra second lets the display follow.
    /// </summary>
    private void Claim(LeaderboardDailyReward box)
    {
        box.claimRewardBtn!.Click();
        _ui.Host.Wait(box.Claiming);
        _ui.Seconds(1);
    }

    private static (bool Claim, bool CanClaim, bool Claimed, bool Time) Shown(LeaderboardDailyReward box) =>
        (box.claimRewardBtn!.SceneObject.ActiveSelf, box.canClaimObj!.ActiveSelf, box.claimedBtn!.ActiveSelf, box.timeCountGroup!.ActiveSelf);

    [Fact]
    public void A_claim_adds_the_days_gold_once_and_turns_the_box_to_the_claimed_mark_and_countdown()
    {
        Backend.Run(GameService.GetIGCDailyReward);
        var box = Box();
        var (before, gold) = (Shown(box), IGC.Value);

        Claim(box);
        var afterFirst = IGC.Value;
        // The second click comes when the box is already in its claimed state, so the gold must
        // stay at 100 above the start.
        Claim(box);

        Assert.Equal((true, true, false, false), before);
        Assert.Equal("+100", box.rewardValue!.text);
        Assert.Equal((false, false, true, true), Shown(box));
        Assert.Equal((gold + 100, gold + 100), (afterFirst, IGC.Value));
        // No loading popup may be left over once the claim has ended.
        Assert.Null(LoadingBuyPopup.Instance);
    }

    [Fact]
    public void Once_claimed_the_box_counts_down_to_the_end_of_the_shipped_daily_quest_group_built_at_the_login()
    {
        // The host takes over the player's clock before the login builds the daily quest group, so
        // that the group's end and the countdown are measured on the same time.
        _ui.Host.World.Clock.Wall = _clocked.Clock;
        UserQuest.Ins.UpdateLogin();
        Backend.Run(GameService.GetIGCDailyReward);
        var box = LeaderboardDailyRewardLook.Build(_ui.Canvas, Vector2.Zero, Vector2.Zero);
        box.SceneObject.SetActive(true);
        _ui.Frames(2);

        Claim(box);
        var started = box.countDownTime!.Seconds;
        _ui.Seconds(60);

        Assert.Equal(LeaderboardDailyReward.kDailyQuestGroup, box.QuestGroup!.Id);
        // From 10:00 to midnight is 14 hours, or 50400 seconds; the 1.5 allows for the time used
        // by the claim and its frames.
        Assert.Equal(TimeSpan.FromHours(14).TotalSeconds, started, 1.5);
        Assert.Equal(started - 60, box.countDownTime.Seconds, 1.5);
        Assert.True(box.countDownTime.Counting);
    }

    /// <summary>
    /// The second answer has HTTP status 200 but an error code in its body, together with a gold
    /// value, so the status alone must not count as success.
    /// </summary>
    public static TheoryData<BackendFault> Failures => new()
    {
        BackendFault.Status(500),
        BackendFault.Body(200, """{"code": 500, "igc": 500}"""),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_claim_adds_nothing_and_keeps_the_claim_button(BackendFault failure)
    {
        Backend.Run(GameService.GetIGCDailyReward);
        var box = Box();
        var gold = IGC.Value;
        Backend.Services.Backend.Faults.Arm(kClaimRoute, failure);

        Claim(box);

        Assert.Equal((gold, (true, true, false, false)), (IGC.Value, Shown(box)));
        Assert.Null(LoadingBuyPopup.Instance);
    }

    [Fact]
    public void The_season_rank_rewards_popup_lists_the_season_brackets_not_the_events()
    {
        // The two lists differ in length, so reading the event list by mistake would show one row
        // instead of two.
        GameService.LeaderboardRewards = [new LeaderboardRewardData { code = "1" }, new LeaderboardRewardData { code = "2_to_10" }];
        GameService.EventLeaderboardRewards = [new LeaderboardRewardData { code = "1" }];

        var popup = SeasonRewardNewPopup.Show(4)!;
        _ui.Seconds(1);

        var rows = popup.slotContainer!.SceneObject.GetComponentsInChildren<SeasonRewardSlotNew>();
        Assert.Equal(["1", "2 - 10"], rows.Select(static row => row.rankText!.text));
        // Place 4 falls in the bracket 2 to 10, so the second row is the highlighted one.
        Assert.Equal([false, true], rows.Select(static row => row.highlight!.ActiveSelf));
    }
}
