using game_service;
using Game.Tests.Network;

namespace Game.Tests.Matches;

/// <summary>Tournaments the backend keeps: stakes, the drawn bracket, bracket match ends from each side's host, prizes and refunds.</summary>
public sealed class TournamentTests : MatchPair
{
    private const int Bet = 50;

    private PvpPlayer[] Entrants(int count, int igc = 100)
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Take(count).Select(name => Player(name, 1500)).ToArray();
        foreach (var player in players)
        {
            Services.Backend.Accounts.Update(player.UserId, account => account.Igc = igc);
        }
        return players;
    }

    private string Created(PvpPlayer creator, int size)
    {
        var created = Await(creator, () => GameService.CreateTournament(Bet, BetCurrency.IGC, DeckMode.Normal, size), "the new tournament");
        Assert.Equal(ResponseCode.SUCCESS, created.code);
        return created.tournamentId;
    }

    private TournamentData Read(PvpPlayer player, string tournamentId) =>
        Await(player, () => GameService.RequestGetTournament(tournamentId), "the tournament").data!;

    private TournamentPlayResult End(PvpPlayer player, string tournamentId, TournamentMatchData match, PvpPlayer opponent, bool won) =>
        Await(player, () => GameService.UpdateEndTournamentMatch(tournamentId, Result(match._id, opponent, won), CheatState.None), "the bracket end");

    [Fact]
    public void A_four_player_bracket_advances_each_agreed_winner_once_and_pays_the_final_winner_the_pool_once()
    {
        var players = Entrants(4);
        var byId = players.ToDictionary(player => player.UserId);
        var tournamentId = Created(players[0], 4);
        for (var order = 1; order < 4; order++)
        {
            var joined = Await(players[order], () => GameService.RequestJoinTournament(tournamentId, order), "the join");
            Assert.Equal((ResponseCode.SUCCESS, 100 - Bet, tournamentId), (joined.code, joined.igc, joined.tournamentId));
        }

        var drawn = Read(players[0], tournamentId);
        Assert.Equal(((int)TournamentStatus.Started, 200, 2), (drawn.status, drawn.reward, drawn.matches.Count));
        Assert.Equal(players.Select(player => player.UserId).Order(), drawn.matches.SelectMany(match => new[] { match.user!.userID, match.opponent!.userID }).Order());
        foreach (var match in drawn.matches)
        {
            var (user, opponent) = (byId[match.user!.userID], byId[match.opponent!.userID]);
            var first = End(user, tournamentId, match, opponent, won: true);
            Assert.Equal((ResponseCode.SUCCESS, match._id), (first.code, first.data!.MatchId));
            End(opponent, tournamentId, match, user, won: false);
            End(user, tournamentId, match, opponent, won: true);
        }

        var semis = Read(players[0], tournamentId);
        var final = Assert.Single(semis.matches, match => match.round == 2);
        Assert.Equal(semis.matches.Where(match => match.round == 1).Select(match => match.winnerID), new[] { final.user!.userID, final.opponent!.userID });
        var (champion, runnerUp) = (byId[final.opponent!.userID], byId[final.user!.userID]);
        End(champion, tournamentId, final, runnerUp, won: true);
        End(runnerUp, tournamentId, final, champion, won: false);

        var ended = Read(champion, tournamentId);
        Assert.Equal(((int)TournamentStatus.Ended, 3, champion.UserId), (ended.status, ended.matches.Count, ended.matches[^1].winnerID));
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(runnerUp, () => GameService.ReceiveTournamentReward(tournamentId), "the loser's claim").code);
        var prize = Await(champion, () => GameService.ReceiveTournamentReward(tournamentId), "the prize");
        Assert.Equal((200, 0, 250), (prize.data!.igcReward, prize.data.cgcReward, prize.data.igc));
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(champion, () => GameService.ReceiveTournamentReward(tournamentId), "a second claim").code);
        Assert.Equal((250, 50), (Account(champion).Igc, Account(runnerUp).Igc));
    }

    [Fact]
    public void A_short_stake_a_taken_order_a_second_join_a_full_tournament_and_another_accounts_bracket_match_are_refused_with_nothing_changed()
    {
        var players = Entrants(3);
        var (a, b, c) = (players[0], players[1], players[2]);
        Services.Backend.Accounts.Update(b.UserId, account => account.Igc = Bet - 1);
        var tournamentId = Created(a, 2);

        var shortStake = Await(b, () => GameService.RequestJoinTournament(tournamentId, 1), "the short join");
        Assert.Equal((ResponseCode.REQUEST_ERROR, Bet - 1, 1), (shortStake.code, Account(b).Igc, Read(a, tournamentId).participants.Count));
        Services.Backend.Accounts.Update(b.UserId, account => account.Igc = 100);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(b, () => GameService.RequestJoinTournament(tournamentId, 0), "the taken order").code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(a, () => GameService.RequestJoinTournament(tournamentId, 1), "the creator's join").code);
        Assert.Equal(ResponseCode.SUCCESS, Await(b, () => GameService.RequestJoinTournament(tournamentId, 1), "the join").code);
        var full = Await(c, () => GameService.RequestJoinTournament(tournamentId, 1), "the join to a full tournament");
        Assert.Equal((ResponseCode.REQUEST_ERROR, 100, 100 - Bet), (full.code, Account(c).Igc, Account(b).Igc));

        var match = Assert.Single(Read(a, tournamentId).matches);
        var stranger = Await(c, () => GameService.UpdateEndTournamentMatch(tournamentId, Result(match._id, a, won: true), CheatState.None), "a stranger's end");
        Assert.Equal(ResponseCode.REQUEST_ERROR, stranger.code);
        Assert.Equal(string.Empty, Read(a, tournamentId).matches[0].winnerID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forced_end_wins_only_after_the_deadline_and_only_when_the_other_side_sent_no_end(bool otherEnded)
    {
        var (a, b) = Pair(out var tournamentId);
        var match = Assert.Single(Read(a, tournamentId).matches);
        Assert.Equal(600_000, match.remainingTime);
        Assert.False(a.Host.Wait(() => Task.FromResult(match.Expired(Engine.Time.RealtimePrecise))));
        if (otherEnded)
        {
            End(b, tournamentId, match, a, won: true);
        }
        Assert.Equal(ResponseCode.REQUEST_ERROR, Force(a, tournamentId, match, b).code);

        AdvanceRoomClock(TimeSpan.FromSeconds(601));
        var late = Assert.Single(Read(a, tournamentId).matches);
        Assert.True(a.Host.Wait(() => Task.FromResult(late.Expired(Engine.Time.RealtimePrecise))));
        var forced = Force(a, tournamentId, match, b);

        Assert.Equal(otherEnded ? ResponseCode.REQUEST_ERROR : ResponseCode.SUCCESS, forced.code);
        Assert.Equal(otherEnded ? string.Empty : a.UserId, Read(a, tournamentId).matches[0].winnerID);
    }

    [Theory]
    [InlineData(CheatState.None, true)]
    [InlineData(CheatState.Detected, false)]
    public void Agreeing_ends_decide_for_the_winner_unless_its_client_reported_a_cheat(CheatState winnerCheat, bool winnerAdvances)
    {
        var (a, b) = Pair(out var tournamentId);
        var match = Assert.Single(Read(a, tournamentId).matches);

        Await(a, () => GameService.UpdateEndTournamentMatch(tournamentId, Result(match._id, b, won: true), winnerCheat), "the winner's end");
        Assert.Equal(string.Empty, Read(a, tournamentId).matches[0].winnerID);
        End(b, tournamentId, match, a, won: false);

        var ended = Read(a, tournamentId);
        Assert.Equal(((int)TournamentStatus.Ended, winnerAdvances ? a.UserId : b.UserId), (ended.status, ended.matches[0].winnerID));
    }

    [Fact]
    public void Quitting_before_the_start_refunds_the_stake_once()
    {
        var players = Entrants(2);
        var tournamentId = Created(players[0], 2);
        Assert.Equal(100 - Bet, Account(players[0]).Igc);

        Await(players[0], async () => { await GameService.QuitTournament(tournamentId); return true; }, "the quit");
        Await(players[0], async () => { await GameService.QuitTournament(tournamentId); return true; }, "a second quit");

        Assert.Equal(100, Account(players[0]).Igc);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(players[1], () => GameService.RequestJoinTournament(tournamentId, 1), "a join after the quit").code);
    }

    private (PvpPlayer A, PvpPlayer B) Pair(out string tournamentId)
    {
        var players = Entrants(2);
        var id = Created(players[0], 2);
        Assert.Equal(ResponseCode.SUCCESS, Await(players[1], () => GameService.RequestJoinTournament(id, 1), "the join").code);
        tournamentId = id;
        return (players[0], players[1]);
    }

    private TournamentPlayResult Force(PvpPlayer player, string tournamentId, TournamentMatchData match, PvpPlayer opponent) =>
        Await(player, () => GameService.ForceTournamentMatchEnd(tournamentId, match._id, opponent.UserId, "left"), "the forced end");
}
