/*
 * Exercises the player's quest and achievement stores through reports, stat changes and claims on
 * a headless host with a clock set by hand. NewHost prepares one run in a fixed order: host,
 * clock, content, store. Restart saves both stores and starts another run on the same device,
 * which shows what survives. Tests look quests and groups up by id again after a restart, because
 * objects fetched earlier belong to the run that ended.
 */
using Engine;
using Game.Tests.Framework;
using kolra.data.definitions;
using kolra.meta.quests;
using kolra.userdata;
using kolra.util;
using static Game.Tests.Quests.QuestFixture;

namespace Game.Tests.Quests;

/// <summary>The player's quest store on the headless host: actions, claims, groups that complete, draws, renewals and achievements.</summary>
public sealed class QuestStoreTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2027, 5, 3, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(Start);
    private readonly TestDevice _device = new();
    /// <summary>
    /// Not readonly: Restart and the layered test replace it, and Dispose ends whichever host is
    /// current.
    /// </summary>
    private HeadlessHost _host;

    public QuestStoreTests()
    {
        _host = NewHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        _device.Dispose();
    }

    private HeadlessHost NewHost(bool layered = false)
    {
        var host = _device.NewHost();
        // Set before the store is created, so that its renewal times are computed from the fixed
        // start and not from the machine's clock.
        host.World.Clock.Wall = _clock;
        QuestFixture.Install(layered);
        _ = UserQuest.Ins;
        return host;
    }

    /// <summary>Saves what the store holds, ends this run and starts the next one on the same device.</summary>
    private void Restart()
    {
        // Nothing here relies on saving at shutdown: both stores are written explicitly before the
        // host ends. The new run uses the quests without layers.
        UserQuest.Ins.Save();
        UserAchievement.Ins.Save();
        _host.Dispose();
        _host = NewHost();
    }

    [Fact]
    public void A_counted_action_grows_the_quests_that_name_it_past_their_target_and_keeps_the_last_value()
    {
        Report(Counted, 4);
        Report(Counted, 3);

        var quest = Quest(11);
        // 4 + 3 = 7 passes the target of 5 without being cut off, and the last value is the 4 held
        // before the second report.
        Assert.Equal((7, 4, true), (quest.progress.value, quest.progress.lastValue, quest.CanClaim));
    }

    [Fact]
    public void An_action_no_quest_names_marks_nothing_dirty_and_tells_only_the_default_scope_once()
    {
        var store = UserQuest.Ins;
        // Cleared because setting up the store may already have marked it; the same holds below
        // for calls recorded while subscribing.
        store.dirty = false;
        var observer = new ScopeRecorder();
        store.Subscribe(observer);
        observer.Calls.Clear();

        Report(999, 1);

        Assert.False(store.dirty);
        // A notification without scopes is recorded as an empty string, so this means exactly one
        // call, for the default scope.
        Assert.Equal([""], observer.Calls);
    }

    [Fact]
    public void A_stat_quest_follows_its_stat_and_never_falls_also_after_a_restart()
    {
        UserData.SetStat(Medals, 6);
        // The drop from 6 to 4 must leave the progress at 6. After the restart, 8 is above the
        // saved value and raises it again.
        UserData.SetStat(Medals, 4);
        Assert.Equal((6, true), (Quest(12).progress.value, Quest(12).CanClaim));

        Restart();
        UserData.SetStat(Medals, 8);

        Assert.Equal(8, Quest(12).progress.value);
    }

    [Fact]
    public void A_quest_worth_points_in_an_auto_claiming_group_is_claimed_for_its_points_only()
    {
        var updated = new List<int>();
        UserQuest.Ins.onGroupUpdated += group => updated.Add(group.Id);
        var gold = GoldBalance;

        Report(502, 1);

        Assert.True(Quest(21).claimed);
        Assert.Equal(10, Group(AutoClaimed).point);
        Assert.Equal([AutoClaimed], updated);
        // Quest 21 also carries a reward of 40 gold, which the automatic claim must not pay out.
        Assert.Equal(gold, GoldBalance);
    }

    /// <summary>
    /// A multiplier of 0 pays no gold but still claims the quest and adds its points. The second
    /// claim changes nothing, so the points stay at 10 and do not become 20.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(0, 0)]
    public void A_claim_gives_the_reward_as_often_as_asked_adds_the_points_and_counts_once(int multiply, int goldGained)
    {
        var gold = GoldBalance;
        Report(Counted, 5);

        UserQuest.DoClaim(Quest(11), multiply);
        UserQuest.DoClaim(Quest(11), multiply);

        Assert.True(Quest(11).claimed);
        Assert.Equal(10, Group(Listed).point);
        Assert.Equal(gold + goldGained, GoldBalance);
    }

    [Fact]
    public void A_quest_removed_on_claim_stays_away_activates_its_follow_up_and_tells_the_mirror()
    {
        var removed = new List<int>();
        var activated = new List<int>();
        UserQuest.Ins.onQuestRemoved += quest => removed.Add(quest.DetailId);
        UserQuest.Ins.onGroupActiveNewQuests += (_, quests) => activated.AddRange(quests.Select(static quest => quest.DetailId));
        Report(501, 1);

        UserQuest.DoClaim(Quest(13), 1);
        // The fixture still contains quest 13, so only the saved list of removed quests keeps it
        // from returning in the new run.
        Restart();

        Assert.Null(UserQuest.Ins.Find(13));
        Assert.Contains(14, QuestsOf(Listed));
        Assert.Equal([13], Group(Listed).removedQuests);
        Assert.Equal([13], removed);
        Assert.Equal([14], activated);
    }

    [Fact]
    public void The_last_claim_of_a_group_removed_on_completion_leaves_it_removed_for_good_and_activates_its_groups()
    {
        var activated = new List<int>();
        UserQuest.Ins.onGroupActived += group => activated.Add(group.Id);
        Report(503, 1);
        // Attached after the report, so only notifications caused by the claim are counted.
        var wholeStore = new ScopeRecorder();
        UserQuest.Ins.Subscribe(wholeStore);
        wholeStore.Calls.Clear();

        UserQuest.DoClaim(Quest(31), 1);
        // One for the reported completion in the group, one login-day report for both activated groups together.
        Assert.Equal(2, wholeStore.Calls.Count(static scopes => scopes.Length == 0));
        Restart();

        var group = Group(RemovedOnCompletion);
        Assert.Equal((true, 0, 0), (group.removed, QuestsOf(RemovedOnCompletion).Count, group.pointClaimeds.Count));
        Assert.Equal([40, 50], activated);
        Assert.Equal([41], QuestsOf(40));
        Assert.Equal([51], QuestsOf(50));
    }

    [Fact]
    public void Draw_groups_take_their_always_shown_quest_and_draw_up_to_the_limit_or_one_per_slot()
    {
        // Quest 61 is always included and two more come from 62 to 66. Which two is left open, so
        // only the number, the uniqueness and quest 61 are checked.
        var drawn = QuestsOf(Drawn);
        Assert.Equal(3, drawn.Count);
        Assert.Contains(61, drawn);
        Assert.Equal(3, drawn.Distinct().Count());

        var slots = QuestsOf(Slots).ConvertAll(static id => UserQuest.Ins.Find(id)!.Detail!.slot);
        Assert.Equal([1, 2, 3], slots);
        // The group has the same slots but no renewal, so nothing is drawn and it keeps all five
        // quests.
        Assert.Equal([81, 82, 83, 84, 85], QuestsOf(SlotsNeverRenewed));
    }

    [Fact]
    public void A_group_renewed_on_completion_draws_new_quests_at_its_last_claim_and_starts_over()
    {
        foreach (var id in QuestsOf(Slots).ToList())
        {
            // One report completes each quest with this action that is held at that moment. The
            // last claim redraws the group, and as no report follows it, the new quests must stand
            // at zero.
            Report(508, 1);
            UserQuest.DoClaim(Quest(id), 1);
        }

        var group = Group(Slots);
        Assert.False(group.completed);
        Assert.Equal(3, QuestsOf(Slots).Count);
        Assert.All(UserQuest.Ins.FindByGroup(Slots), static quest => Assert.Equal((0, false), (quest.progress.value, quest.claimed)));
    }

    [Fact]
    public void Point_thresholds_are_recorded_once_and_points_never_fall_below_zero()
    {
        var group = Group(Listed);
        var updates = 0;
        UserQuest.Ins.onGroupUpdated += _ => updates++;
        var seen = new List<(int, int)>();
        group.onPointUpdated = (last, now) => seen.Add((last, now));
        group.AddPoint(15);

        group.DoClaim(30);
        group.DoClaim(30);
        // 15 - 20 would be -5; the total stops at 0, and the handler is given the limited value.
        group.AddPoint(-20);

        Assert.Equal([30], group.pointClaimeds);
        Assert.Equal(1, updates);
        Assert.Equal([(0, 15), (15, 0)], seen);
        Assert.False(UserQuest.HavePointReward(Listed));
    }

    [Fact]
    public void A_layered_group_gives_its_layer_reward_and_a_quest_the_layer_does_not_list_its_own()
    {
        // The constructor built a store without layers, so that run is ended and the field is
        // given the new host for Dispose to end.
        _host.Dispose();
        _host = NewHost(layered: true);
        var group = Group(Listed);
        // The layer has to be active before the group is refreshed, because the group takes its
        // layer id from it. Layer 12 needs 0 medals, so it applies at once.
        LayerHelper.UpdateActiveLayer(Medals);
        UserQuest.Ins.UpdateNewGroup(group);

        Assert.Equal(12, group.layerId);
        Assert.Equal(99, Quest(11).Reward!.currencies[0].amount.min);
        // The layer lists only quest 11, which now gives 99 gold instead of 40; quest 12 falls
        // back to its own reward, which is empty.
        Assert.Empty(Quest(12).Reward!.currencies);
    }

    [Fact]
    public void A_daily_group_is_built_at_the_first_login_and_renewed_only_once_its_day_has_passed()
    {
        var loginDays = 0;
        UserQuest.Ins.UpdateLogin();
        Report(507, 1);

        // Still the same day: the callback runs, but the progress of 1 must remain. Only after the
        // clock moves a full day does the group start again at 0.
        Wait(UserQuest.Ins.UpdateNewDayLogin(() => loginDays++));
        Assert.Equal((1, 1), (Quest(91).progress.value, loginDays));

        _clock.Advance(TimeSpan.FromDays(1));
        Wait(UserQuest.Ins.UpdateNewDayLogin(() => loginDays++));

        Assert.Equal((0, 2), (Quest(91).progress.value, loginDays));
        Assert.True(Group(Daily).LastSeconds > 0);
    }

    [Fact]
    public void Asking_for_rewards_of_a_group_the_store_lacks_answers_false()
    {
        // The daily group is missing because no login has taken place in this run.
        Assert.False(UserQuest.HaveReward(Daily));
        Assert.False(UserQuest.HavePointReward(Daily));
    }

    [Fact]
    public void An_achievement_is_claimable_once_its_stat_reaches_the_goal_and_pays_once_even_after_a_restart()
    {
        UserData.SetStat(Medals, 9);
        var collector = UserAchievement.Ins.Find(401)!;
        Assert.Equal((9, false), (collector.Progress, collector.CanClaim));
        UserData.SetStat(Medals, 10);
        Assert.True(UserAchievement.HaveAchievementReward(Achievements));
        var gold = GoldBalance;

        UserAchievement.Ins.Claim(collector);
        UserAchievement.Ins.Claim(collector);
        Restart();
        // The claimed achievement is gone after the restart, so Find returns null and Claim must
        // accept that without paying again. Gold therefore rises by 25 once.
        UserAchievement.Ins.Claim(UserAchievement.Ins.Find(401));

        Assert.Null(UserAchievement.Ins.Find(401));
        Assert.Equal(gold + 25, GoldBalance);
        Assert.False(UserAchievement.HaveAchievementReward(Achievements));
    }

    [Fact]
    public void An_achievement_kept_on_claim_stays_claimed_and_no_longer_counts_as_a_reward()
    {
        // 20 medals reach the goals of both achievements, 10 and 20.
        UserData.SetStat(Medals, 20);
        var hoarder = UserAchievement.Ins.Find(402)!;

        UserAchievement.Ins.Claim(hoarder);

        Assert.Same(hoarder, UserAchievement.Ins.Find(402));
        Assert.True(hoarder.claimed);
        // Achievement 401 is claimable as well, so it is claimed too; otherwise it would keep the
        // answer true and hide how the kept one is counted.
        UserAchievement.Ins.Claim(UserAchievement.Ins.Find(401));
        Assert.False(UserAchievement.HaveAchievementReward(Achievements));
    }

    private void Wait(Task work) => _host.Wait(() => work);

    private sealed class ScopeRecorder : IScopeObserver
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The span cannot be kept after the call, so its scopes are joined into a string at once;
        /// no scopes give an empty string.
        /// </summary>
        public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => Calls.Add(string.Join(",", scopes.ToArray()));
    }
}
