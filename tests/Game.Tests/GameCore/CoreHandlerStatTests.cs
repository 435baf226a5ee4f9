/*
 * Checks that booting the hub, and later changes of a player stat, move levels, claimable steps,
 * layers and feature unlocks. A test writes its JSON through Resources.Override, boots with
 * CoreHandler.Ins.Init, changes stats through Set and reads the result from the user data.
 * Overrides must come before Boot. A stat set before Boot tests the evaluation done at init, while
 * one set after it tests the reaction to a change. The JSON helpers number steps by a fixed
 * scheme, and the assertions rely on it.
 */
using System.Text;
using Engine;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.userdata;

namespace Game.Tests.GameCore;

/// <summary>Layers, unlocks and progress roads that the hub keeps in step with the player's stats.</summary>
public sealed class CoreHandlerStatTests : IDisposable
{
    /// <summary>
    /// These ids appear in the JSON and in the calls alike. Each road here also takes the id of its
    /// own stat as its group id, so 13 is both the Level stat and the Level road.
    /// </summary>
    private const int Trophy = 11;
    private const int Exp = 12;
    private const int Level = 13;
    private const int Premium = 14;
    private const string Reward = """{"currencies": [{"id": 1, "amount": {"min": 1, "max": 1}}]}""";

    private readonly HeadlessHost _host = new();

    public CoreHandlerStatTests()
    {
        // Three dollar signs make triple braces the holes, so the two closing braces at the end
        // can stand as plain text.
        Resources.Override(UserPropertyAsset.AssetPath, $$$"""
            {"properties":{"id":1,"name":"User","stats":[
                {"id":{{{Trophy}}},"name":"Trophy","progressType":"Active"},{"id":{{{Exp}}},"name":"Exp"},
                {"id":{{{Level}}},"name":"Level"},{"id":{{{Premium}}},"name":"Premium"}]}}
            """);
    }

    public void Dispose() => _host.Dispose();

    private static void Roads(string groups) => Resources.Override(StatProgressAsset.AssetPath, $$"""{"groups": [{{groups}}]}""");

    private static string Step(int id, int group, int statValue, int requireValue, bool downgradable = true) =>
        $$"""{"id": {{id}}, "groupId": {{group}}, "statValue": {{statValue}}, "requireValue": {{requireValue}}, "downgradable": {{(downgradable ? "true" : "false")}}, "reward": {{Reward}}, "premiumReward": {{Reward}}}""";

    /// <summary>
    /// A road whose level is the Level stat and whose counter is the Exp stat. A premiumStatId of
    /// -1 leaves it without a premium stat.
    /// </summary>
    private static string PassiveRoad(bool accumulatable, string steps, int premiumStatId = -1, bool levelFromServer = false) =>
        $$"""{"id": 13, "name": "Level", "type": "Passive", "statId": {{Level}}, "progressId": {{Exp}}, "accumulatable": {{(accumulatable ? "true" : "false")}}, "premiumStatId": {{premiumStatId}}, "levelFromServer": {{(levelFromServer ? "true" : "false")}}, "linkedProgress": true, "progresses": [{{steps}}]}""";

    /// <summary>
    /// Steps are numbered from 120 in the order of the needs: ExpRoad(20, 60) gives step 120
    /// needing 20 and step 121 needing 60.
    /// </summary>
    private static string ExpRoad(params int[] needs) =>
        $$"""{"id": 12, "name": "Exp", "type": "Active", "statId": {{Exp}}, "progresses": [{{string.Join(",", needs.Select((need, i) => Step(120 + i, 12, i, need)))}}]}""";

    /// <summary>
    /// Steps are numbered from 130 by position. With levels listed from 1 up, level n has step 129
    /// + n.
    /// </summary>
    private static string LevelSteps(params (int Level, int Require, bool Downgradable)[] steps) =>
        string.Join(",", steps.Select((step, i) => Step(130 + i, 13, step.Level, step.Require, step.Downgradable)));

    /// <summary>
    /// Asserts that the stat was accepted, so a test cannot go on with a start value that was never
    /// stored.
    /// </summary>
    private static void Set(int statId, int value) => Assert.True(UserData.SetStat(statId, value));

    private static (int Level, int Exp) LevelAndExp() => (UserData.Stat(Level).AsInt, UserData.Stat(Exp).AsInt);

    private static void Boot() => CoreHandler.Ins.Init();

    /// <summary>
    /// From level 2 the next need is 100. A counter of 150 passes it, pays it and leaves 50, which
    /// is short of 200; a counter of exactly 100 does not pass it, and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(150, 3, 50)]
    [InlineData(100, 2, 100)]
    public void A_restarting_road_levels_up_only_when_the_counter_passes_the_next_need(int counter, int level, int rest)
    {
        Roads(PassiveRoad(false, LevelSteps((1, 0, true), (2, 50, true), (3, 100, true), (4, 200, true))));
        Set(Level, 2);
        Boot();

        Set(Exp, counter);

        Assert.Equal((level, rest), LevelAndExp());
    }

    [Fact]
    public void A_large_gain_on_a_restarting_road_climbs_one_level_per_notification_and_ends()
    {
        const int levels = 3000;
        var steps = new StringBuilder();
        for (var level = 1; level <= levels; level++)
        {
            // The comma goes before all steps but the first, which keeps the list valid JSON.
            steps.Append(level == 1 ? "" : ",").Append($$"""{"id": {{1000 + level}}, "groupId": 13, "statValue": {{level}}, "requireValue": 1}""");
        }
        Roads(PassiveRoad(false, steps.ToString()));
        Set(Level, 1);
        Boot();

        Set(Exp, 5000);

        // Going from level 1 to 3000 takes 2999 climbs at a cost of 1 each, so 5000 - 2999 = 2001
        // is left. The counter still exceeds the need, but there is no further level, so the
        // climbing has to end there.
        Assert.Equal((levels, 5000 - (levels - 1)), LevelAndExp());
    }

    /// <summary>
    /// Climbing costs nothing on this road. 250 meets 50 and 100 but not 300, giving level 3. At
    /// level 3 a counter of 60 falls back to level 2, unless the held step is not downgradable:
    /// then the level stays and the counter is lifted to that step's need, 100.
    /// </summary>
    [Theory]
    [InlineData(1, 250, true, 3, 250)]
    [InlineData(3, 60, true, 2, 60)]
    [InlineData(3, 60, false, 3, 100)]
    public void An_accumulating_road_follows_the_counter_down_only_where_the_held_level_allows(
        int level, int counter, bool downgradable, int endLevel, int endCounter)
    {
        Roads(PassiveRoad(true, LevelSteps((1, 0, true), (2, 50, true), (3, 100, downgradable), (4, 300, true))));
        Set(Level, level);
        // Level and counter are set before Boot, so it is the init that has to bring them into
        // agreement.
        Set(Exp, counter);

        Boot();

        Assert.Equal((endLevel, endCounter), LevelAndExp());
        // The step of the final level must be claimable: level 3 gives 130 + 3 - 1 = 132.
        Assert.Contains(130 + endLevel - 1, UserProgress.Ins.FindGroup(13)!.CanClaims);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_road_whose_level_the_server_sets_leaves_its_level_and_counter_alone_while_its_linked_road_follows_the_counter(bool accumulatable)
    {
        Roads(PassiveRoad(accumulatable, LevelSteps((1, 0, true), (2, 50, true), (3, 100, false)), levelFromServer: true) + "," + ExpRoad(20, 60));
        Set(Level, 1);
        Set(Exp, 10);
        Boot();

        // 70 would be enough for level 2 at 50, so an unchanged level shows that the server flag
        // holds it back.
        Set(Exp, 70);

        Assert.Equal((1, 70), LevelAndExp());
        Assert.Empty(UserProgress.Ins.FindGroup(13)!.CanClaims);
        // 70 meets both needs, 20 and 60, and the list holds just the later step, 121.
        Assert.Equal([121], UserProgress.Ins.FindGroup(12)!.CanClaims);
    }

    [Fact]
    public void Premium_steps_unlock_once_when_the_premium_stat_becomes_one()
    {
        Roads(PassiveRoad(false, LevelSteps((1, 0, true), (2, 50, true), (3, 100, true)), Premium));
        Set(Level, 2);
        Boot();
        var progress = UserProgress.Ins.FindGroup(13)!;
        Assert.Empty(progress.PremiumCanClaims);
        var notified = 0;
        UserProgress.Ins.Subscribe("13", _ => notified++, false);

        Set(Premium, 1);
        // Level 2 is held, so the premium sides of steps 130 and 131 open together; step 132
        // belongs to level 3 and stays shut.
        Assert.Equal([130, 131], progress.PremiumCanClaims);
        Assert.True(progress.PaidPremium);
        var afterFirst = notified;
        // The list is emptied by hand so that a second unlock would show. Setting the same value
        // again must neither refill it nor notify.
        progress.PremiumCanClaims.Clear();
        Set(Premium, 1);

        Assert.Empty(progress.PremiumCanClaims);
        Assert.Equal(afterFirst, notified);
    }

    /// <summary>
    /// Trophy 7 meets the need of 5 in both cases. What decides is linkedStatId: with -1 the change
    /// goes unnoticed and step 110 is not offered.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(Exp, true)]
    public void An_active_road_is_watched_only_when_it_has_a_linked_stat(int linkedStatId, bool watched)
    {
        Roads($$"""{"id": 11, "name": "Trophy", "type": "Active", "statId": {{Trophy}}, "linkedStatId": {{linkedStatId}}, "progresses": [{{Step(110, 11, 0, 5)}}]}""");
        Boot();

        Set(Trophy, 7);

        Assert.Equal(watched, UserProgress.Ins.FindGroup(11)!.CanClaims.Contains(110));
    }

    [Fact]
    public void Layers_and_feature_unlocks_follow_their_stats_and_are_evaluated_at_init()
    {
        Resources.Override(LayerAsset.AssetPath, $$"""
            {"datas": [{"id": 1, "name": "Low", "groupId": {{Trophy}}, "requireValue": 0}, {"id": 2, "name": "High", "groupId": {{Trophy}}, "requireValue": 10}],
             "groups": [{"id": {{Trophy}}, "name": "Trophy", "statId": {{Trophy}}}]}
            """);
        Resources.Override(UnlockContentAsset.AssetPath, $$"""
            {"datas": [{"id": 1, "name": "Ten", "groupId": {{Trophy}}, "statId": {{Trophy}}, "requireValue": 10}],
             "groups": [{"id": {{Trophy}}, "name": "Trophy", "statId": {{Trophy}}}]}
            """);
        // Feature 70 waits for condition 1, which is met from 10 trophies. Feature 71 names
        // condition 9, which is not defined, and therefore has to stay locked.
        Resources.Override(GameDefinitionAsset.AssetPath, """
            {"features": [{"id": 70, "name": "Arena", "locked": true, "unlockConditionId": 1}, {"id": 71, "name": "Other", "locked": true, "unlockConditionId": 9}]}
            """);
        Boot();
        // No stat has been set yet, so this layer can come only from the evaluation at init.
        Assert.Equal("Low", LayerHelper.GetActiveLayer(Trophy)!.name);

        Set(Trophy, 12);

        Assert.Equal("High", LayerHelper.GetActiveLayer(Trophy)!.name);
        Assert.True(UserData.Ins.FindFeature(70)!.Unlocked);
        Assert.True(UserData.Ins.FindFeature(71)!.Locked);
    }
}
