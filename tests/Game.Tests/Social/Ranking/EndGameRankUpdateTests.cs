/*
 * Checks how the rank update gathers the board pages around a player's past and new rank. The
 * constructor signs in and fills the board, Climb moves the player by changing the stored points,
 * and the collector asks for the rank twice. The call with true records the past rank and must
 * come first; the call with false records the new one and reads the pages for both.
 */
using game.social.ranking;
using Game.Tests.Services;
using LocalServices.Backend;

namespace Game.Tests.Social.Ranking;

/// <summary>The rows around the player's past and new rank, collected page by page from the local backend.</summary>
[ServicesHost]
public sealed class EndGameRankUpdateTests : IDisposable
{
    private const string kPageRoute = "leaderboard/ranking";

    private readonly LocalBackend _backend = new();

    public EndGameRankUpdateTests()
    {
        _backend.Login();
        // With 320 other players the pages 101 to 200 and 201 to 300 are both full, and the player
        // starts at rank 150.
        RankedBoard.Fill(_backend.Services.Backend, _backend.User.UserId, 320, 150);
    }

    public void Dispose() => _backend.Dispose();

    private EndGameRankUpdate Collector() => new Engine.SceneObject("Rank update").AddComponent<EndGameRankUpdate>();

    private void Climb(int rank) => _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account => account.RankingPoint = RankedBoard.PointsAt(rank));

    /// <summary>
    /// Pages hold 100 rows. Ranks 150 and 120 share the page from 101 to 200, so one read serves
    /// both; 250 lies on the next page, so two reads give rows 101 to 300.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Climbs => new()
    {
        { 150, 120, 1, 101, 200 },
        { 250, 120, 2, 101, 300 },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_pages_of_the_past_and_new_rank_are_read_once_each_and_listed_by_rank(int past, int now, int pages, int first, int last)
    {
        var collector = Collector();
        Climb(past);
        _backend.Run(() => collector.GetUserRank(true));
        Climb(now);
        // Counted after the first call, so just the page reads of the second are compared.
        var before = _backend.Calls(kPageRoute);

        _backend.Run(() => collector.GetUserRank(false));

        Assert.Equal((past, now), (collector.pastRecord!.data!.rank, collector.newRecord!.data!.rank));
        Assert.Equal(pages, _backend.Calls(kPageRoute) - before);
        Assert.Equal(Enumerable.Range(first, last - first + 1), collector.leaderboardList.Select(static row => row.rank));
        Assert.Equal("P101", collector.leaderboardList[0].user!.name);
    }

    [Fact]
    public void Without_a_past_rank_only_the_new_rank_page_is_read_and_a_failed_rank_read_forgets_both_records()
    {
        var collector = Collector();
        _backend.Run(() => collector.GetUserRank(false));
        Assert.Equal(Enumerable.Range(101, 100), collector.leaderboardList.Select(static row => row.rank));

        // Fills both records, so that finding them null afterwards is the work of the failed read.
        collector.pastRecord = collector.newRecord;
        _backend.Services.Backend.Faults.Arm("leaderboard/user/{id}", BackendFault.Status(502));
        _backend.Run(() => collector.GetUserRank(false));

        Assert.True(collector.pastRecord is null && collector.newRecord is null);
    }
}
