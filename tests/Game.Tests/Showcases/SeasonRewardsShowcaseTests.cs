using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class SeasonRewardsShowcaseTests
{
    [Fact]
    public void Season_rewards_showcase_shows_the_prize_table_rank_rewards_season_end_daily_gold_and_tournament_prize()
    {
        var showcase = new SeasonRewardsShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, maxFrames: 2000);
    }
}
