/*
 * Checks stat progress roads, which map a stat's value to steps with rewards, and the claims a
 * player makes on them. Roads come from the JSON below, handed to PlayerStats, and the tests then
 * read them through the static StatProgressAsset.Ins. xUnit builds a new instance of the class for
 * each test case, so a case that retypes or deletes a road works on its own PlayerStats, disposed
 * afterwards. Claim tests wrap the trophy road in a StatProgressGroup and follow the order mark
 * claimable, then claim, then read the Exp stat that the reward raises.
 */
using kolra.data;
using kolra.data.definitions;
using kolra.ui;
using kolra.userdata;

namespace Game.Tests.Data;

/// <summary>Stat progress roads: finding steps, bar ranges, linked steps, and the player's claims.</summary>
public sealed class StatProgressTests : IDisposable
{
    /// <summary>
    /// Trophy steps 2 and 3 share the need 10 to test ties, and only step 4 has rewards on both
    /// tracks. The Level road links to Exp through progressId 12. The Exp needs 29 and 30 sit on
    /// either side of the level 3 need, so changing them removes the boundary check.
    /// </summary>
    private const string Roads = """
        {"groups": [
          {"id": 11, "name": "Trophy", "type": "Active", "statId": 11, "progresses": [
            {"id": 1, "groupId": 11, "statValue": 1, "requireValue": 0},
            {"id": 2, "groupId": 11, "statValue": 2, "requireValue": 10},
            {"id": 3, "groupId": 11, "statValue": 3, "requireValue": 10,
             "reward": {"name": "free", "stats": [{"id": 12, "value": 5, "mode": "Addition"}]}},
            {"id": 4, "groupId": 11, "statValue": 4, "requireValue": 20,
             "reward": {"name": "free", "stats": [{"id": 12, "value": 1, "mode": "Addition"}]},
             "premiumReward": {"name": "premium", "stats": [{"id": 12, "value": 9, "mode": "Addition"}]}}]},
          {"id": 13, "name": "Level", "type": "Passive", "statId": 13, "progressId": 12, "linkedProgress": true, "progresses": [
            {"id": 31, "groupId": 13, "statValue": 1, "requireValue": 0},
            {"id": 32, "groupId": 13, "statValue": 2, "requireValue": 10},
            {"id": 33, "groupId": 13, "statValue": 3, "requireValue": 30}]},
          {"id": 12, "name": "Exp", "type": "Active", "statId": 12, "progresses": [
            {"id": 21, "groupId": 12, "requireValue": 5}, {"id": 22, "groupId": 12, "requireValue": 10},
            {"id": 23, "groupId": 12, "requireValue": 29}, {"id": 24, "groupId": 12, "requireValue": 30},
            {"id": 25, "groupId": 12, "requireValue": 80}]}
        ]}
        """;

    private readonly PlayerStats _stats = new(progress: Roads);

    public void Dispose() => _stats.Dispose();

    private static StatProgressAsset Asset => StatProgressAsset.Ins!;

    private static StatProgressGroupDetail Trophies => Asset.FindGroup(11)!;

    private static StatProgressGroupDetail Levels => Asset.FindGroup(13)!;

    /// <summary>
    /// Need 10 is reached by steps 2 and 3 alike, and the later one wins. 15 stays on step 3
    /// because step 4 needs 20, and 1000 runs past the end and stays on the last step.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(15, 3)]
    [InlineData(1000, 4)]
    [InlineData(0, 1)]
    public void The_step_of_a_need_is_the_last_one_it_reaches(int need, int stepId) =>
        Assert.Equal(stepId, Asset.FindByRequire(PlayerStats.Trophy, need)!.id);

    [Fact]
    public void A_need_below_every_step_finds_none_and_a_stat_without_a_road_is_refused()
    {
        Assert.Null(Trophies.FindByRequireValue(-1));
        Assert.Equal(2, Asset.Find(PlayerStats.Trophy, 2)!.id);
        // Unlike a need that is too low, which gives null, an unknown stat throws. Only the start
        // of the message is compared, because ArgumentException appends the parameter name when it
        // is given one.
        var error = Assert.Throws<ArgumentException>(() => Asset.FindByRequire(999, 1));
        Assert.StartsWith(StatProgressAsset.kMissingRoad, error.Message);
        Assert.Throws<ArgumentException>(() => Asset.GetRange(999, 1));
    }

    /// <summary>
    /// Level 2 needs 10 and the next level 30. Only a passive, accumulatable road starts the bar at
    /// the level's own need, giving 10 to 30; the other two kinds start at 0. Level 3 has no next
    /// step, so both ends are its own need, 30.
    /// </summary>
    [Theory]
    [InlineData("Active", false, 2, 0, 30)]
    [InlineData("Passive", true, 2, 10, 30)]
    [InlineData("Passive", false, 2, 0, 30)]
    [InlineData("Passive", true, 3, 30, 30)]
    public void The_bar_of_a_level_depends_on_the_kind_of_road(string kind, bool accumulatable, int level, float min, float max)
    {
        var road = Levels;
        road.SetType(Enum.Parse<ProgressType>(kind));
        road.accumulatable = accumulatable;

        var range = road.GetRange(level);

        Assert.Equal((min, max), (range.min, range.max));
    }

    [Fact]
    public void The_step_to_the_next_is_the_difference_of_needs_and_zero_at_the_end()
    {
        // Level 2 gives 30 - 10 = 20.
        Assert.Equal((20f, 0f), (Levels.FindByStatValue(2)!.StepToNext, Levels.FindByStatValue(3)!.StepToNext));
        Assert.Same(Levels.progresses[1], Levels.progresses[0].Next);
        Assert.Equal("Step(level 2, need 10)", Levels.progresses[1].ToString());
    }

    [Fact]
    public void A_level_holds_the_linked_steps_between_its_need_and_the_next_levels()
    {
        // The lower bound is included and the upper one is not: level 2 takes Exp needs from 10 up
        // to but not including 30, so 10 and 29. Level 3 has no upper bound and takes 30 and 80. A
        // road without a link gives null, not an empty list.
        Assert.Equal(new[] { 22, 23 }, Levels.FindLinkedProgresses(2)!.Select(step => step.id));
        Assert.Equal(new[] { 24, 25 }, Levels.FindLinkedProgresses(3)!.Select(step => step.id));
        Assert.Null(Trophies.FindLinkedProgresses(2));
    }

    [Fact]
    public void A_step_is_marked_claimable_once_on_each_track_that_has_a_reward()
    {
        var player = new StatProgressGroup(Trophies);
        // Premium is opened first, so the empty premium list at the end comes from step 3 having
        // no premium reward and not from a closed track.
        player.UnlockPremium();
        var freeOnly = Trophies.Find(3)!;

        Assert.True(player.UpdateRewardCanClaim(freeOnly));
        Assert.False(player.UpdateRewardCanClaim(freeOnly));
        Assert.False(player.UpdateRewardCanClaim(Trophies.Find(1)!));
        Assert.False(player.UpdateRewardCanClaim(new ProgressDetail("stranger") { id = 3 }));

        Assert.Equal([3], player.CanClaims);
        Assert.Empty(player.PremiumCanClaims);
    }

    [Fact]
    public void A_claim_grants_the_reward_once_and_moves_the_step_to_the_claimed_list()
    {
        var player = new StatProgressGroup(Trophies);
        var step = Trophies.Find(4)!;

        // A step that was not marked claimable is refused, and its reward must not reach the stat.
        Assert.False(player.ClaimReward(step, false));
        Assert.Equal(0, UserData.Stat(PlayerStats.Exp).AsInt);

        player.UpdateRewardCanClaim(step);
        Assert.True(player.ClaimReward(step, false));
        Assert.False(player.ClaimReward(step, false));

        // Exp is 1 after two attempts, so the second claim paid nothing.
        Assert.Equal(1, UserData.Stat(PlayerStats.Exp).AsInt);
        Assert.Empty(player.CanClaims);
        Assert.Equal([4], player.Claimeds);
        Assert.False(player.CanClaimReward(step, false));
    }

    [Fact]
    public void The_premium_track_opens_once_and_claims_its_own_reward()
    {
        var player = new StatProgressGroup(Trophies);
        var step = Trophies.Find(4)!;

        Assert.True(player.UnlockPremium());
        Assert.False(player.UnlockPremium());
        // Marking comes after the premium unlock so that the step becomes claimable on both
        // tracks.
        player.UpdateRewardCanClaim(step);

        Assert.True(player.ClaimReward(step, true));
        // 9 is the premium reward alone; 10 would mean the free one was paid too. The free claim
        // stays open in CanClaims.
        Assert.Equal(9, UserData.Stat(PlayerStats.Exp).AsInt);
        Assert.Equal([4], player.CanClaims);
        Assert.Equal([4], player.PremiumClaimeds);
    }

    [Fact]
    public void A_road_is_made_once_per_stat_and_changes_are_announced()
    {
        var changes = 0;
        Asset.onGroupChanged += () => changes++;

        // Asking for a road that exists returns it and raises no change, and neither does a null
        // stat.
        Assert.Same(Trophies, Asset.CreateGroup(PlayerStats.StatOf(PlayerStats.Trophy)));
        Assert.Null(Asset.CreateGroup(null));
        Assert.Equal(0, changes);

        Asset.DeleteGroup(PlayerStats.StatOf(PlayerStats.Trophy));
        var made = Asset.CreateGroup(PlayerStats.StatOf(PlayerStats.Trophy))!;

        // Deleting and creating announce one change each, hence 2. The new road is active and has
        // no steps.
        Assert.Equal((2, PlayerStats.Trophy, ProgressType.Active, 0), (changes, made.statId, made.type, made.progresses.Count));
        // The recreated road's stat goes to the end, so the order 11, 13, 12 becomes 13, 12, 11.
        Assert.Equal(new[] { 13, 12, 11 }, Asset.StatIds);
    }
}
