/*
 * Plays the season rewards showcase from the lobby, then reads the static reward and arena state
 * it leaves behind.
 */
using game_service;
using kolra.meta.progress;
using Showcases.Rewards;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class SeasonRewardsShowcaseTests
{
    [Fact]
    public void The_ranking_screens_rewards_and_daily_gold_open_from_the_lobby_and_the_lobby_shows_the_season_end()
    {
        var showcase = new SeasonRewardsShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            // Any status but 0 passes; which one is left open.
            Assert.NotEqual(0, GameService.DailyIGCRewardData!.status);
            Assert.False(UserArena.Ins.CanClaimLeagueReward);
        });
    }
}
