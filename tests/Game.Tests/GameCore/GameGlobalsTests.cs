/*
 * Checks the state and rules that GameGlobals keeps for a run: experience and levels, medals, rank
 * points and the event quest track. GameGlobals works on records held elsewhere, such as
 * GameService.UserLevelData and UserSaveData, and reports changes through observer scopes,
 * GameBroker events and PendingTriggers, so the tests set up those records first and then read
 * both the values and the notifications. Much of this state is static; a fresh HeadlessHost per
 * test brings GameGlobals back to its initial values, which the first test proves. Calls made
 * before their record has arrived are expected to throw.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby;
using game.playerdata;
using game.social;
using game_service;
using kolra.meta.rewards;
using kolra.userdata.heroes;
using kolra.userdata.stats;

namespace Game.Tests.GameCore;

public sealed class GameGlobalsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the first test replaces the host to start a second run; Dispose then
    /// releases whichever host is current.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_run_starts_from_the_initial_values_and_a_new_host_starts_from_them_again()
    {
        // These three values are moved away from their defaults so that the checks after the new
        // host show a real reset.
        GameGlobals.PendingPurchaseKind = PurchaseKind.Emoji;
        GameGlobals.PvpLeaderboardDirty = false;
        GameGlobals.PendingRewards.Add(new RewardEntry());
        _host.Dispose();
        _host = new HeadlessHost();

        Assert.Equal(PurchaseKind.None, GameGlobals.PendingPurchaseKind);
        Assert.Equal(8, GameGlobals.EmojiSlotCount);
        Assert.Equal((1, 1), (GameGlobals.LevelRewardFocus, GameGlobals.QuestRewardFocus));
        Assert.True(GameGlobals.PvpLeaderboardDirty && GameGlobals.WorldBossLeaderboardDirty && GameGlobals.LimitedShopFirstOpen);
        Assert.Empty(GameGlobals.PendingRewards);
        Assert.Equal(HeroSortOption.Rarity, GameGlobals.HeroListSort);
        // Raising these events with no handler added by the test must not throw.
        GameGlobals.RaiseBuyCurrencySuccess();
        GameGlobals.RaiseEmojiSelected(EmojiType.Hi_Leah, RarityLevel.R);
    }

    /// <summary>
    /// The need starts at 20, and reaching level L adds (L - 1) times a step to the need of the
    /// level before. The step is 5 below level 10 and grows by 5 at each multiple of ten: level 9
    /// needs 200, level 10 needs 200 + 9 * 10 = 290, and level 20 needs 1550 + 19 * 15 = 1835.
    /// </summary>
    [Theory]
    [InlineData(1, 20f)]
    [InlineData(2, 25f)]
    [InlineData(3, 35f)]
    [InlineData(4, 50f)]
    [InlineData(5, 70f)]
    [InlineData(9, 200f)]
    [InlineData(10, 290f)]
    [InlineData(11, 390f)]
    [InlineData(12, 500f)]
    [InlineData(20, 1835f)]
    [InlineData(30, 5655f)]
    public void The_experience_curve_gives_the_need_of_each_level(int level, float need) =>
        Assert.Equal(need, GameGlobals.ExperienceForLevel(level));

    /// <summary>
    /// The level's own need is not included: level 5 totals 20 + 25 + 35 + 50 = 130. Levels 0 and 1
    /// have nothing below them and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 20f)]
    [InlineData(3, 45f)]
    [InlineData(5, 130f)]
    [InlineData(10, 780f)]
    [InlineData(11, 1070f)]
    [InlineData(21, 11215f)]
    public void The_total_experience_of_a_level_sums_the_needs_below_it(int level, float total) =>
        Assert.Equal(total, GameGlobals.TotalExperienceForLevel(level));

    /// <summary>
    /// The given step of 10 applies to the rise into level 3 only, and the rise into level 2 falls
    /// back to the default 5, which makes 45. Carrying the step down would make 50.
    /// </summary>
    [Fact]
    public void Only_the_first_term_uses_a_given_step_and_exponent() =>
        Assert.Equal(20f + 10f * 2 + 5f * 1, GameGlobals.ExperienceForLevel(3, 20f, 10f, 1f));

    /// <summary>
    /// Meeting the need exactly levels up, and the rest carries over: 50 from level 1 pays 20 and
    /// 25 and leaves 5 at level 3. A negative amount can push experience below zero, 10 - 30 = -20,
    /// without lowering the level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 20, 2, 0)]
    [InlineData(1, 0, 19, 1, 19)]
    [InlineData(1, 0, 50, 3, 5)]
    [InlineData(10, 280, 10, 11, 0)]
    [InlineData(3, 10, -30, 3, -20)]
    public void Adding_experience_levels_up_while_the_need_is_covered(int level, int experience, int amount, int endLevel, int endExperience)
    {
        GameService.UserLevelData = new UserLevelData { level = level, experience = experience };
        // The level is kept in the record and in the stats; both start equal, so the later check
        // also holds for the rows that gain no level.
        UserStatIds.SetLevel(level);

        GameGlobals.AddLevelExp(amount);

        Assert.Equal((endLevel, endExperience), (GameService.UserLevelData.level, GameService.UserLevelData.experience));
        Assert.Equal(endLevel, UserStatIds.Level);
        Assert.Equal(endLevel > level, GameGlobals.LeveledUp);
        // The trigger is armed only when a level was gained, in step with LeveledUp.
        Assert.Equal(endLevel > level, PendingTriggers.TryGetArmed(TriggerHandler.kUserLevelUp, out _));
    }

    [Fact]
    public void A_gain_across_two_levels_notifies_each_level_up_and_the_reward_entry_raises_its_event()
    {
        var scopes = new List<string>();
        GameManager.Ins.Observers.AddListener(GameGlobals.kLevelChangedScope, _ => scopes.Add(GameGlobals.kLevelChangedScope));
        GameManager.Ins.Observers.AddListener(GameGlobals.kLevelUpScope, _ => scopes.Add(GameGlobals.kLevelUpScope));
        var rewarded = new List<int>();
        Action<int> onReward = rewarded.Add;
        GameBroker.onUserLevelUp += onReward;
        GameService.UserLevelData = new UserLevelData { level = 1, experience = 0 };
        GameService.IsChangeUserLevel = false;
        try
        {
            GameGlobals.AddPlayerExpReward(50);
        }
        finally
        {
            // The event is static, so the handler is removed even when the call throws; otherwise
            // it would outlive this test.
            GameBroker.onUserLevelUp -= onReward;
        }

        // The gain of 50 passes levels 1 and 2: the change scope is raised once, first, and the
        // level-up scope once for each level gained.
        Assert.Equal([GameGlobals.kLevelChangedScope, GameGlobals.kLevelUpScope, GameGlobals.kLevelUpScope], scopes);
        // The broker event carries the experience amount, not the new level, and is raised once
        // for the whole reward.
        Assert.Equal([50], rewarded);
        Assert.True(GameService.IsChangeUserLevel);
        Assert.Equal(3, UserStatIds.Level);
    }

    [Fact]
    public void Adding_experience_before_the_level_record_arrived_fails() =>
        Assert.Throws<InvalidOperationException>(() => GameGlobals.AddPlayerExp(10));

    [Fact]
    public void A_changed_medal_is_saved_and_arms_its_trigger_once_with_new_and_previous()
    {
        UserSaveData.Ins.currentMedal = 2;
        UserSaveData.Ins.highestMedal = 4;
        UserStatIds.SetCurrentMedal(3);

        GameGlobals.SyncMedal();

        Assert.True(PendingTriggers.TryGetArmed(TriggerHandler.kMedalUpdated, out var args));
        // The arguments are the new medal followed by the previous one. The highest medal stays at
        // 4 because 3 does not beat it.
        Assert.Equal([3, 2], args);
        Assert.Equal((3, 4), (UserSaveData.Ins.currentMedal, UserSaveData.Ins.highestMedal));
        UserStatIds.SetCurrentMedal(5);
        GameGlobals.SyncMedal();
        Assert.Equal(5, UserSaveData.Ins.highestMedal);
        // The medal has not changed since the last sync, so nothing is armed again; a second
        // arming would have replaced [5, 3] with [5, 5].
        GameGlobals.SyncMedal();
        Assert.True(PendingTriggers.TryGetArmed(TriggerHandler.kMedalUpdated, out args));
        Assert.Equal([5, 3], args);
    }

    [Fact]
    public void Rank_points_come_from_the_tier_of_the_rating_and_a_rating_outside_every_tier_fails()
    {
        Resources.Override(GameConfig.AssetPath, """
            { "uiRankPoint": [ { "rankMin": 0, "rankMax": 999, "point": 0 }, { "rankMin": 1000, "rankMax": 1999, "point": 10 } ] }
            """);

        Assert.Equal(10, GameGlobals.RankPointsForRating(1000));
        // A rating above the last tier throws here, whereas the lookup in GameConfig answers null
        // for it.
        Assert.Throws<KeyNotFoundException>(() => GameGlobals.RankPointsForRating(2000));
    }

    /// <summary>
    /// The threshold travels as text in code; PrepareEventQuestRewards parses it into codeNumber.
    /// </summary>
    private static EventQuestReward Row(string code, bool active = false, bool claimed = false) =>
        new() { code = code, isActive = active, isClaim = claimed };

    /// <summary>
    /// The rows arrive unsorted and must be sorted before the goal is picked: with 0 points the
    /// goal is 50, although 100 is listed first. With 200 points no row lies above, so the goal
    /// becomes points + 1 = 201.
    /// </summary>
    [Theory]
    [InlineData(120, 150)]
    [InlineData(200, 201)]
    [InlineData(0, 50)]
    public void The_next_event_goal_is_the_first_free_row_above_the_points(int points, int goal)
    {
        var record = new EventQuestRewards { point = points, rewardFree = [Row("100"), Row("50"), Row("200"), Row("150")] };

        GameGlobals.PrepareEventQuestRewards(record);

        Assert.Equal((points, goal), (GameGlobals.EventPoints, GameGlobals.EventPointGoal));
        Assert.Equal([50, 100, 150, 200], record.rewardFree.Select(row => row.codeNumber));
    }

    [Fact]
    public void Both_lines_are_sorted_by_their_own_thresholds_and_a_bad_threshold_fails_after_the_points()
    {
        var record = new EventQuestRewards { point = 10, rewardFree = [Row("30"), Row("20")], rewardPremium = [Row("25"), Row("5")] };
        GameGlobals.PrepareEventQuestRewards(record);
        Assert.Equal([5, 25], record.rewardPremium.Select(row => row.codeNumber));

        var bad = new EventQuestRewards { point = 7, rewardFree = [Row("abc")] };
        Assert.Throws<FormatException>(() => GameGlobals.PrepareEventQuestRewards(bad));
        // The points and the fallback goal, 7 + 1, are set before the thresholds are parsed, so
        // they remain after the FormatException.
        Assert.Equal((7, 8), (GameGlobals.EventPoints, GameGlobals.EventPointGoal));
    }

    [Fact]
    public void Added_points_keep_the_goal_notify_the_event_screens_and_can_reach_it()
    {
        var notified = 0;
        GameManager.Ins.Observers.AddListener(GameGlobals.kEventPointsScope, _ => notified++);
        GameGlobals.PrepareEventQuestRewards(new EventQuestRewards { point = 120, rewardFree = [Row("50"), Row("100"), Row("150")] });
        Assert.False(GameGlobals.IsPointGoalReached());

        GameGlobals.AddEventPoints(40);
        GameGlobals.SetPointRewardOrigin(new Vector3(1, 2, 3), 40);

        // The goal stays at 150 although the points have passed it; adding points does not choose
        // a new row.
        Assert.Equal((160, 150), (GameGlobals.EventPoints, GameGlobals.EventPointGoal));
        Assert.True(GameGlobals.IsPointGoalReached());
        // One notification across all three calls: it comes from adding the points, not from
        // preparing the track.
        Assert.Equal(1, notified);
        Assert.Equal((new Vector3(1, 2, 3), 40), (GameGlobals.PointRewardOrigin, GameGlobals.PointRewardAmount));
    }

    /// <summary>
    /// With 60 points the free row at 50 is already claimed and the row at 100 is out of reach, so
    /// only the premium row can decide the answer.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_premium_row_counts_as_claimable_only_with_premium_owned(bool premium, bool claimable)
    {
        var record = new EventQuestRewards
        {
            point = 60,
            premium = premium,
            rewardFree = [Row("50", active: true, claimed: true), Row("100"), Row("150")],
            rewardPremium = [Row("50", active: true)],
        };
        GameService.EventQuestReward = record;
        GameGlobals.PrepareEventQuestRewards(record);

        Assert.Equal(claimable, GameGlobals.HasClaimableEventQuestReward());
        // This brings the points to 100, which opens the free row at 100 even though its isActive
        // flag was false in the record, so the answer is true with or without premium.
        GameGlobals.AddEventPoints(40);
        Assert.True(GameGlobals.HasClaimableEventQuestReward());
    }

    [Fact]
    public void Asking_for_claimable_rows_before_the_track_was_read_fails() =>
        Assert.Throws<InvalidOperationException>(() => GameGlobals.HasClaimableEventQuestReward());
}
