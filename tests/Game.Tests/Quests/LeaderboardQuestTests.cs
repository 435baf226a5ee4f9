/*
 * Plays ranking quests through the popup's ranking tab, with progress held by the backend and the
 * clock set just before the weekly renewal. The constructor waits for the ranking group and counts
 * the matches on the backend, and opening the tab then brings those counts to the device. One test
 * claims a quest and moves the clock into the next week; the other makes the backend refuse a
 * claim the device still offers.
 */
using Engine;
using Engine.Tests.UI;
using game.liveops.quests;
using game.liveops.rewards;
using game.shop.currencies;
using Game.Tests.Services;
using kolra;
using kolra.meta.quests;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Quests;

/// <summary>
/// The ranking quests on the periodic-quest popup's ranking tab with the player's data on the backend, read over
/// loopback: the services' clock is in a zone two hours ahead of UTC, on Sunday 10 May 2026 at 23:00 local, an hour
/// before the services' week ends; the player has played three ranked matches and won one.
/// </summary>
[ServicesHost]
public sealed class LeaderboardQuestTests : IDisposable
{
    private const int kRankingTab = 3;
    /// <summary>
    /// These are server ids: Row matches them against a quest's Detail, and the backend keeps its
    /// claimed quests under them.
    /// </summary>
    private const int kPlayThree = 401;
    private const int kWinThree = 402;
    private const int kHour = 3600;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 10, 21, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));
    private readonly UiDriver _ui;

    public LeaderboardQuestTests()
    {
        _ui = new UiDriver(_clocked.Backend.Host); // the backend disposes the host it drives
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        UserQuest.Ins.UpdateLogin();
        // The group is not there as soon as UpdateLogin returns, so frames are run until it has
        // quests.
        _ui.Host.RunUntil(static () => UserQuest.Ins.FindByGroup(PeriodicQuestNames.kLeaderboardGroup).Count > 0, 60, "the ranking group is built");
        for (var match = 0; match < 3; match++)
        {
            Count(QuestGoals.RankedPlayed);
        }
        Count(QuestGoals.RankedWon);
    }

    public void Dispose() => _clocked.Dispose();

    private HeroAccount Player => _clocked.Player;

    [Fact]
    public void A_claimed_ranking_quest_is_paid_by_the_backend_and_counts_down_to_the_services_renewal_which_starts_it_over()
    {
        var popup = OpenRankingTab();
        var (gold, localGold) = (Player.Balance(BackendLedger.Igc), IGC.Value);
        var (play, win) = (Row(kPlayThree), Row(kWinThree));
        // Captured before the click, because the same nodes change with the claim.
        var before = (play.claimNode!.ActiveSelf, play.chestIcon!.ActiveSelf, win.claimNode!.ActiveSelf, win.chestIcon!.ActiveSelf, win.Quest!.progress.value);

        play.claimButton!.Click();
        _ui.Host.Wait(play.Claiming!);
        _ui.Host.Wait(World.FindFirst<UIRewardPopup>()!.Correction); // the device's gold is the backend's once the reward popup has read it
        // Captured before the clock moves, as the renewal resets what these views show.
        var claimed = (play.Quest!.claimed, play.claimedNode!.ActiveSelf, play.claimNode.ActiveSelf, play.chestIcon.ActiveSelf, play.countDownTime!.Counting);
        var countdown = play.countDownTime.Seconds;

        // Takes local time from Sunday 23:00 to Monday 01:00, one hour into the new week.
        _clocked.Clock.Advance(TimeSpan.FromHours(2));
        popup.Hide();
        _ui.Host.Step(30);
        // Opening again is what reads the renewed week from the backend.
        OpenRankingTab();
        var renewed = Row(kPlayThree);

        // Three of three matches make the first quest claimable; one win of three leaves the
        // second with its chest and a progress of 1.
        Assert.Equal((true, false, false, true, 1), before);
        Assert.False(popup.pointBar!.ActiveSelf);
        Assert.Equal((true, true, false, true, true), claimed);
        // One hour is left of the week, less up to five seconds that may pass during the test.
        Assert.InRange(countdown, kHour - 5, kHour);
        Assert.Equal((gold + 300, localGold + 300), (Player.Balance(BackendLedger.Igc), IGC.Value));
        Assert.Equal((false, 0, false, true), (renewed.Quest!.claimed, renewed.Quest.progress.value, renewed.claimNode!.ActiveSelf, renewed.chestIcon!.ActiveSelf));
        // A week of 604800 seconds less the hour already gone is 601200, again with five seconds
        // of slack.
        Assert.InRange(UserQuest.Ins.FindGroup(PeriodicQuestNames.kLeaderboardGroup)!.LastSeconds, 7 * 24 * kHour - kHour - 5, 7 * 24 * kHour - kHour);
    }

    [Fact]
    public void A_claim_the_backend_refuses_pays_nothing_and_leaves_the_quest_to_claim()
    {
        OpenRankingTab();
        var play = Row(kPlayThree);
        var gold = IGC.Value;
        // Marks the quest as claimed on the backend after the popup has read it, so the device
        // still offers a claim that will be refused.
        Player.Service.Quests.Change(Player.UserId, progress =>
        {
            progress.Period(QuestPeriod.Week).ClaimedQuests.Add(kPlayThree);
            return 0;
        });

        play.claimButton!.Click();
        _ui.Host.Wait(play.Claiming!);

        Assert.Equal((false, true, true), (play.Quest!.claimed, play.claimButton.interactable, play.claimNode!.ActiveSelf));
        Assert.Equal(gold, IGC.Value);
    }

    private void Count(string goal) => Player.Service.Quests.Count(Player.UserId, goal);

    private MonthlyQuestPopup OpenRankingTab()
    {
        var popup = MonthlyQuestPopup.Show()!;
        _ui.Host.Step(2);
        // The tab is switched only once the read is complete, so its rows are built from the
        // backend's counts.
        _ui.Host.Wait(popup.Reading);
        popup.tabs!.FocusTab(kRankingTab);
        _ui.Host.Step(2);
        return popup;
    }

    /// <summary>
    /// Exactly one enabled row may carry the id; Single throws on none or on two.
    /// </summary>
    private static UILeaderboardQuest Row(int serverId) => World.FindAll<UILeaderboardQuest>()
        .Single(view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == serverId);
}
