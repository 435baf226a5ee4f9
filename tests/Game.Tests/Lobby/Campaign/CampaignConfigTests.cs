/*
 * Checks the look-ups, list places and removals of the campaign configuration over the small one
 * from CampaignConfigFixture. The field _config and the fixture's Map work on the same loaded
 * configuration, so a test can edit its lists or a map and ask again.
 */
using Engine;
using game.lobby.campaign;
using game.units.bosses;
using static Game.Tests.Lobby.Campaign.CampaignConfigFixture;

namespace Game.Tests.Lobby.Campaign;

/// <summary>The campaign configuration's look-ups, the places the backend knows campaigns and maps by, and removals.</summary>
public sealed class CampaignConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameCampaignConfig _config;

    /// <summary>
    /// The host's field initializer runs before this body, so the world exists when Use overrides
    /// the resource in it.
    /// </summary>
    public CampaignConfigTests() => _config = Use();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Look_ups_of_ids_not_configured_give_none_or_an_empty_list()
    {
        Assert.Empty(_config.FindMaps(9));
        Assert.Null(_config.FindCampaign(9));
        Assert.Null(_config.FindMap(99));
        Assert.Null(_config.NextCampaign(2));
    }

    [Fact]
    public void A_map_moved_in_the_list_changes_the_place_the_backend_knows_it_by()
    {
        var map = Map(7);
        Assert.Equal((2, 7), (_config.LocationOf(map), _config.PositionOf(map)));

        // The place is counted from 1 over the maps of both campaigns: map 7 is seventh, then
        // first once moved to index 0. Its id and its campaign's place stay as they were.
        _config.maps.Remove(map);
        _config.maps.Insert(0, map);

        Assert.Equal((2, 1), (_config.LocationOf(map), _config.PositionOf(map)));
        Assert.Equal([map.id, 6, 8, 9, 10, 11], _config.FindMaps(2).Select(static entry => entry.id));
    }

    [Fact]
    public void Removing_a_campaign_removes_its_maps()
    {
        _config.RemoveCampaign(_config.FindCampaign(1)!);

        Assert.Equal([2], _config.campaigns.Select(static campaign => campaign.id));
        Assert.All(_config.maps, static map => Assert.Equal(2, map.campaignId));
    }

    [Fact]
    public void The_reward_of_a_completed_map_is_the_replay_reward_and_a_boss_needs_a_definition()
    {
        var map = Map(1);
        Assert.Same(map.replayRewards, map.GetReward(true));
        Assert.Same(map.completeRewards, map.GetReward(false));
        Assert.Null(map.GameModeBossConfig);

        // No boss of this id is defined, so a configured entry alone still gives null.
        map.gameModeConfig.bossConfigs = [new BossConfig { bossId = 987654 }];
        Assert.Null(map.GameModeBossConfig);
    }
}
