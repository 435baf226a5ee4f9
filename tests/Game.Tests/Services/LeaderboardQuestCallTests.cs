/*
 * Checks the ranking quests at two levels: the game's quest assets against the services'
 * catalogue, and the list and claim calls made through the backend client. The second test counts
 * goals directly in the services for the signed-in player, then reads the effect back through the
 * client. Its order matters, because an early claim, a paid claim, a repeated claim and a week
 * change each depend on the state left by the step before.
 */
using Backend.Contract;
using game_service;
using kolra.meta.quests;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Services;

/// <summary>
/// The ranking quests over loopback on the shipped catalogue (401: play 3 ranked matches for 300 gold; 402 and 403:
/// win 3 and 10 for 600 and 1,500), with the services' clock in a zone two hours ahead of UTC, starting on Sunday
/// 10 May 2026 at 23:00 local, an hour before the services' week ends.
/// </summary>
[ServicesHost]
public sealed class LeaderboardQuestCallTests : IDisposable
{
    private const int kRankingGroup = 1024;

    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 5, 10, 21, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(2));

    private HeroAccount Player => _clocked.Player;

    private LocalBackend Backend => _clocked.Backend;

    public void Dispose() => _clocked.Dispose();

    [Fact]
    public void The_shipped_ranking_quests_are_the_backend_quests_with_the_same_target_and_gold()
    {
        var quests = QuestAsset.Ins!.FindByGroup(kRankingGroup);

        // The two sequences are compared in order, so the assets must list the quests as the
        // catalogue does. Single also fails the test if a quest gains a second reward or currency.
        Assert.Equal(QuestCatalogue.Shipped().Leaderboard.Select(static quest => (quest.Id, quest.Target, quest.Rewards.Single().Quantity)),
            quests.Select(static quest => (quest.serverId, quest.require.count, (int)quest.reward.currencies.Single().amount.min)));
        Assert.All(quests, static quest => Assert.True(quest.countedByBackend));
    }

    [Fact]
    public void A_ranking_quest_pays_once_when_its_ranked_count_is_reached_and_the_services_week_renews_counts_and_claims()
    {
        // Read before the early claim, so the final balance also shows that neither refused claim
        // paid anything.
        var gold = Player.Balance(BackendLedger.Igc);
        var early = Backend.Run(() => GameService.ClaimLeaderboardQuest(401));
        for (var match = 0; match < 3; match++)
        {
            Player.Service.Quests.Count(Player.UserId, QuestGoals.RankedPlayed);
        }
        // This goal is not one the ranking quests count: 402 and 403 still list 0 after it.
        Player.Service.Quests.Count(Player.UserId, QuestGoals.MatchWon);

        var reached = Backend.Run(GameService.GetListLeaderboardQuest);
        var claim = Backend.Run(() => GameService.ClaimLeaderboardQuest(401));
        var again = Backend.Run(() => GameService.ClaimLeaderboardQuest(401));
        var claimed = Backend.Run(GameService.GetListLeaderboardQuest);
        // Moves local time from Sunday 23:00 to Monday 01:00, one hour into the new week, which
        // leaves 604,800 - 3,600 = 601,200 seconds to the next refresh.
        _clocked.Clock.Advance(TimeSpan.FromHours(2));
        var renewed = Backend.Run(GameService.GetListLeaderboardQuest);

        Assert.Equal(ResponseCode.REQUEST_ERROR, early.code);
        Assert.Equal([(401, 3, 3, false), (402, 3, 0, false), (403, 10, 0, false)],
            reached.data.Select(static quest => (quest.id, quest.target, quest.progress, quest.isClaim)));
        Assert.Equal(3600, reached.refreshSeconds);
        Assert.Equal((ResponseCode.SUCCESS, 401, "300"), (claim.code, claim.id, claim.reward.Single().data));
        Assert.Equal(ResponseCode.REQUEST_ERROR, again.code);
        Assert.True(claimed.data[0].isClaim);
        Assert.Equal(gold + 300, Player.Balance(BackendLedger.Igc));
        Assert.Equal([(0, false), (0, false), (0, false)], renewed.data.Select(static quest => (quest.progress, quest.isClaim)));
        Assert.Equal((int)TimeSpan.FromDays(7).TotalSeconds - 3600, renewed.refreshSeconds);
    }
}
