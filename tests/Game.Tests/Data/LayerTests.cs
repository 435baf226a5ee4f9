/*
 * Checks how a player stat selects its active layer, how the layer asset finds and edits layers
 * and groups, and which defaults a new refresh setting has. The active layer is not computed on
 * reading: a stat is set, the helper's update runs for it, and then the getter returns the stored
 * result. The fixture declares the three stats and installs the layer JSON, and it is disposed
 * after each test.
 */
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace Game.Tests.Data;

/// <summary>Layers chosen by a player stat, their look-ups, and the refresh settings of refreshing groups.</summary>
public sealed class LayerTests : IDisposable
{
    /// <summary>
    /// Group ids equal their stat ids. Exp has no layer at 0, and two layers at 300, to cover the
    /// cases of no match and of a tie.
    /// </summary>
    private const string Layers = """
        {
          "datas": [
            {"id": 1, "name": "Bronze", "groupId": 11, "requireValue": 0},
            {"id": 2, "name": "Silver", "groupId": 11, "requireValue": 100},
            {"id": 3, "name": "Gold", "groupId": 11, "requireValue": 300},
            {"id": 4, "name": "Rookie", "groupId": 12, "requireValue": 100},
            {"id": 5, "name": "Veteran", "groupId": 12, "requireValue": 300},
            {"id": 6, "name": "Twin", "groupId": 12, "requireValue": 300}
          ],
          "groups": [{"id": 11, "name": "Trophy", "statId": 11}, {"id": 12, "name": "Exp", "statId": 12}]
        }
        """;

    private readonly PlayerStats _stats = new(layers: Layers);

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// A threshold is reached at its exact value: trophy 99 stays Bronze and 100 gives Silver. Exp
    /// 50 is below the lowest threshold, 100, and gives none; at 300 both Veteran and Twin match,
    /// and the later one wins.
    /// </summary>
    [Theory]
    [InlineData(PlayerStats.Trophy, 99, "Bronze")]
    [InlineData(PlayerStats.Trophy, 100, "Silver")]
    [InlineData(PlayerStats.Trophy, 5000, "Gold")]
    [InlineData(PlayerStats.Exp, 50, null)]
    [InlineData(PlayerStats.Exp, 300, "Twin")]
    public void The_active_layer_is_the_last_one_whose_threshold_the_stat_reaches(int statId, int value, string? layer)
    {
        _stats.Set(statId, value);

        // Setting the stat comes first, because the update reads its current value.
        LayerHelper.UpdateActiveLayer(statId);

        Assert.Equal(layer, LayerHelper.GetActiveLayer(statId)?.name);
    }

    [Fact]
    public void A_stat_never_updated_or_without_a_group_has_no_active_layer()
    {
        Assert.Null(LayerHelper.GetActiveLayer(PlayerStats.Trophy));

        // Level has a stat but no group, so the update must pass without throwing and leave no
        // active layer.
        LayerHelper.UpdateActiveLayer(PlayerStats.Level);

        Assert.Null(LayerHelper.GetActiveLayer(PlayerStats.Level));
    }

    [Fact]
    public void Layers_are_found_by_group_and_id_and_groups_need_a_stat()
    {
        var asset = LayerAsset.Ins!;

        Assert.Equal("Veteran", asset.FindLayer(12, 5)?.name);
        // Layer 5 exists but belongs to group 12; both the group and the id have to match.
        Assert.Null(asset.FindLayer(11, 5));
        Assert.Equal(6, asset.Layers.Count);
        Assert.Throws<NullReferenceException>(() => asset.CreateGroup(null));
        Assert.Throws<NullReferenceException>(() => asset.DeleteGroup(null));

        // Deleting the Exp group also removes its three layers, and the group made for Level
        // starts without layers, so six become three.
        asset.DeleteGroup(PlayerStats.StatOf(PlayerStats.Exp));
        asset.CreateGroup(PlayerStats.StatOf(PlayerStats.Level));

        Assert.Equal(3, asset.Layers.Count);
        Assert.Equal(new[] { 11, 13 }, asset.Groups.Select(group => group.statId));
    }

    /// <summary>
    /// Two entries share layer 2 and they are not merged: the first entry's own list is returned,
    /// and a layer without an entry gives null.
    /// </summary>
    [Fact]
    public void The_rewards_of_a_layer_are_those_of_its_first_entry()
    {
        var first = new List<RewardDetail> { new("first") };
        var entries = new List<LayerRewardList>
        {
            new() { layerId = 2, rewards = first },
            new() { layerId = 2, rewards = [new("second")] },
        };

        Assert.Same(first, LayerHelper.GetRewards(entries, 2));
        Assert.Null(LayerHelper.GetRewards(entries, 3));
    }

    /// <summary>
    /// The limit value of -1 goes with the unlimited type, and the period is one day.
    /// </summary>
    [Fact]
    public void A_new_refresh_setting_is_off_keeps_every_entry_and_refreshes_daily()
    {
        var refresh = new RefreshConfig();

        Assert.Equal((false, LimitType.Unlimit, -1, PeriodType.Day, 1),
            (refresh.enabled, refresh.limit.type, refresh.limit.value, refresh.period.type, refresh.period.duration));
    }
}
