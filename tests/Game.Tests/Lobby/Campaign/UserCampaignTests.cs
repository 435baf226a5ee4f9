/*
 * Checks the rules of campaign progress on UserCampaign alone, without a screen. Completing a map
 * unlocks the maps that depend on it, and the final map of a campaign opens the next campaign. Win
 * completes maps in the order given, which matters because a locked map is ignored. Unlocked reads
 * the ids back from the progress, where a map has a record only once it is unlocked.
 */
using Engine;
using game.lobby.campaign;
using static Game.Tests.Lobby.Campaign.CampaignConfigFixture;

namespace Game.Tests.Lobby.Campaign;

/// <summary>The player's campaign progress over the small configuration: unlocks, completions, the campaign reward and resets.</summary>
public sealed class UserCampaignTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameCampaignConfig _config;

    public UserCampaignTests() => _config = Use();

    public void Dispose() => _host.Dispose();

    private static UserCampaign Progress => UserCampaign.Ins;

    private static void Win(params int[] maps)
    {
        foreach (var map in maps)
        {
            Progress.CompleteMap(Map(map));
        }
    }

    private static int[] Unlocked(int campaignId) => Progress.FindMaps(campaignId).Select(static map => map.id).ToArray();

    [Fact]
    public void A_fresh_player_has_the_first_campaign_and_its_first_map_unlocked_and_highlighted()
    {
        Assert.Equal([1], Progress.campaigns.Select(static campaign => campaign.id));
        Assert.Equal([1], Unlocked(1));
        Assert.True(Progress.IsHighlightMap(1));
        // The -1 means that no campaign has been completed yet.
        Assert.Equal((1, -1), (Progress.currentCampaignId, Progress.campaignCompletedId));
        Assert.False(Progress.FindMap(1)!.completed);
    }

    [Fact]
    public void A_second_completion_raises_nothing_and_leaves_the_progress_clean()
    {
        var completed = 0;
        Progress.onMapCompleted += _ => completed++;
        Win(1);
        Assert.False(Progress.IsHighlightMap(1));
        Assert.Equal([1, 2, 3], Unlocked(1));
        // Cleared by hand, since the first win changed the progress; only the second win could set
        // it again.
        Progress.dirty = false;

        Win(1);

        Assert.Equal(1, completed);
        Assert.False(Progress.dirty);
        Assert.Equal([1, 2, 3], Unlocked(1));
    }

    [Fact]
    public void All_waits_for_both_maps_while_one_takes_either()
    {
        // Map 5 takes either 2 or 3 and opens after 2 alone, while map 4 needs both and waits for
        // the next win.
        Win(1, 2);
        Assert.Equal([1, 2, 3, 5], Unlocked(1));
        Assert.True(Progress.IsHighlightMap(5));

        Win(3);

        Assert.Equal([1, 2, 3, 4, 5], Unlocked(1));
    }

    [Fact]
    public void A_locked_map_cannot_be_completed()
    {
        // Map 4 is the final map, so accepting it would also open campaign 2; both records are
        // therefore checked.
        Win(4);

        Assert.Null(Progress.FindMap(4));
        Assert.Null(Progress.FindCampaign(2));
    }

    [Fact]
    public void The_final_map_unlocks_the_next_campaign_whose_final_map_unlocks_nothing_more()
    {
        // Map 5 is still open here, so it is the final map that unlocks campaign 2, not the
        // completion of campaign 1.
        Win(1, 2, 3, 4);
        Assert.Equal([6], Unlocked(2));
        Assert.Equal(2, Progress.currentCampaignId);
        Assert.True(Progress.IsHighlightMap(6));

        Win(6, 7, 8, 9, 10, 11);

        Assert.Equal([1, 2], Progress.campaigns.Select(static campaign => campaign.id));
        Assert.DoesNotContain(Progress.highlightMaps, static id => Map(id).campaignId == 2);
    }

    [Fact]
    public void A_map_count_of_five_in_six_maps_completes_the_campaign_on_the_fifth()
    {
        Win(1, 2, 3, 4);
        var updated = new List<int>();
        // Subscribed after the wins in campaign 1, so the list holds only the updates caused by
        // campaign 2.
        Progress.onCampaignUpdated += campaign => updated.Add(campaign.id);

        Win(6, 7, 8, 9);
        Assert.False(Progress.FindCampaign(2)!.completed);
        // Campaign 2 has six maps but a map count of 5, so map 10 completes it as the fifth while
        // the final map 11 is still open.
        Win(10);

        Assert.True(Progress.FindCampaign(2)!.completed);
        Assert.Equal(2, Progress.campaignCompletedId);
        Assert.Equal([2], updated);
    }

    [Fact]
    public void A_won_final_map_with_the_next_campaign_locked_unlocks_it_at_the_next_load()
    {
        Win(1, 2, 3, 4);
        // Takes away the campaign's record, its map records and the current id, leaving a player
        // who won final map 4 but has no campaign 2. OnLoad has to notice this and unlock it with
        // its first map.
        Progress.ResetCampaign(_config.FindCampaign(2)!);
        _config.FindMaps(2).ForEach(Progress.ResetMap);
        Progress.currentCampaignId = 1;

        Progress.OnLoad();

        Assert.NotNull(Progress.FindCampaign(2));
        Assert.Equal([6], Unlocked(2));
    }

    [Fact]
    public void The_campaign_reward_is_received_only_once_the_campaign_is_completed_and_only_once()
    {
        Assert.False(Progress.ReceiveCampaignReward(1));
        Assert.False(Progress.FindCampaign(1)!.rewardReceived);

        // All five maps are needed to reach the campaign's map count of 5; after 1 to 4 the reward
        // would still be refused.
        Win(1, 2, 3, 4, 5);

        Assert.True(Progress.ReceiveCampaignReward(1));
        Assert.False(Progress.ReceiveCampaignReward(1));
        Assert.True(Progress.FindCampaign(1)!.rewardReceived);
    }

    [Fact]
    public void Resetting_drops_every_record_and_cached_online_reward_and_unlocks_the_first_campaign_again()
    {
        Win(1, 2, 3, 4);
        // This cache sits on the configuration's map, not in the player's records, so dropping the
        // records alone would leave it behind.
        Map(1).onlineCompleteRewards = [new global::kolra.meta.rewards.RewardEntry()];

        Progress.ResetCampaigns();

        Assert.Equal([1], Progress.campaigns.Select(static campaign => campaign.id));
        Assert.Equal([1], Progress.campaignMaps.Select(static map => map.id));
        Assert.Equal([1], Progress.highlightMaps);
        Assert.Empty(Map(1).onlineCompleteRewards);
        Assert.Equal(1, Progress.currentCampaignId);
    }
}
