/*
 * Plays matches between two players of equal rank points and reads back what the backend keeps of
 * them: history rows, decks, leaderboard and rank. Each match is registered by both sides before
 * ReportBoth sends the two ends, and only ends that agree on the winner leave a history row. The
 * reads come after both answers, because the rows depend on both reports.
 */
using Backend.Contract;
using game.playerdata;
using game_service;

namespace Game.Tests.Matches;

/// <summary>The ranking, the players' ranks and the ranked history the backend writes from the PvP matches it decides.</summary>
[ServicesHost]
public sealed class RankedPlayTests : MatchPair
{
    [Fact]
    public void An_agreed_match_writes_a_history_row_per_side_with_both_decks_and_moves_the_ranking()
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);
        // The deck is read inside b's host, since UserSaveData.Ins has to be the one of that
        // player.
        var deckB = b.Host.Wait(() => Task.FromResult(UserSaveData.Ins.UsingDeck.OwnedHeroes.Select(hero => hero!.recordId).ToList()));

        ReportBoth(a, Result(matchId, b, won: true), b, Result(matchId, a, won: false));

        var history = Await(a, () => GameService.GetUserRankProfile(a.UserId), "a's history");
        var row = Assert.Single(history.data!.docs);
        // From 1500 points each, the winner's 25 gives 1525 and the loser's 15 gives 1485; ID1 is
        // the player whose history is read.
        Assert.Equal((a.UserId, b.UserId, a.UserId, 1525f, 25f, 1485f, -15f), (row.ID1, row.ID2, row.Winner, row.RP1, row.RP1Delta, row.RP2, row.RP2Delta));
        Assert.True(row.IsWin);
        Assert.Equal(string.Join(',', deckB), row.Desk2);
        var mirrored = Assert.Single(Await(b, () => GameService.GetUserRankProfile(b.UserId), "b's history").data!.docs);
        // In b's history the sides swap: a's Desk1 is b's Desk2, and the win turns into a loss.
        Assert.Equal((row.Desk1, row.Desk2, false), (mirrored.Desk2, mirrored.Desk1, mirrored.IsWin));

        var desk = Await(a, () => GameService.GetHeroesDesk(row.Desk2), "b's deck");
        Assert.Equal(deckB, desk.data!.Select(card => card._id));
        Assert.All(desk.data!, card => Assert.Equal(GameService.HeroUid(card._id), card.uid));

        var ranking = Await(b, () => GameService.GetLeaderboard(1, 1), "the first page");
        // One entry per page over two ranked players makes two pages, with the higher 1525 on the
        // first.
        Assert.Equal((a.UserId, 1525, 2, 2), (Assert.Single(ranking.data!.docs).UserId, ranking.data.docs[0].RankPoint, ranking.data.totalDocs, ranking.data.totalPages));
        var rankB = Await(b, () => GameService.GetUserRank(b.UserId), "b's rank");
        Assert.Equal((2, 1485), (rankB.data!.Rank, rankB.data.UserRP!.RankPoint));
        // The answer itself is kept as b's UserRankData, hence the check for the same reference.
        Assert.Same(rankB, b.Host.Wait(() => Task.FromResult(GameService.UserRankData)));
    }

    [Fact]
    public void Contradicting_ends_write_no_history_and_only_decks_a_row_names_are_answered()
    {
        var (a, b) = Players(1500);
        var matchId = RegisteredMatch(a, b);
        // This deck is a real one, but without a history row that names it the backend refuses to
        // answer it.
        var deckA = a.Host.Wait(() => Task.FromResult(string.Join(',', UserSaveData.Ins.UsingDeck.OwnedHeroes.Select(hero => hero!.recordId))));

        ReportBoth(a, Result(matchId, b, won: true), b, Result(matchId, a, won: true));

        Assert.Empty(Await(a, () => GameService.GetUserRankProfile(a.UserId), "a's history").data!.docs);
        var desk = Await(a, () => GameService.GetHeroesDesk(deckA), "an unplayed deck");
        Assert.Equal((ResponseCode.REQUEST_ERROR, null), (desk.code, desk.data));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 0)]
    [InlineData(1, 101)]
    public void A_ranking_page_outside_its_bounds_is_refused(int page, int amount)
    {
        var (a, _) = Players(1500);

        var refused = Await(a, () => GameService.GetLeaderboard(page, amount), "the refused page");

        Assert.Equal((ResponseCode.REQUEST_ERROR, null), (refused.code, refused.data));
    }
}
