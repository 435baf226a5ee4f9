/*
 * Drives four-player tournaments through the GameService calls of each player's own host and
 * checks the bracket, the accounts and the stored node after each step. A test usually fills the
 * lobby with Full, takes a match from Read, brings both sides in with Start and reports with End;
 * Play chains the last two. Read gives a snapshot, so a test reads again after every change, while
 * the match ids of an earlier snapshot stay valid for later calls. Deadlines pass only when a test
 * moves the room clock with AdvanceRoomClock.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Game.Tests.Network;
using game_service;
using LocalServices.Backend.Tournaments;

namespace Game.Tests.Matches;

/// <summary>
/// Tournaments the backend keeps, over loopback from each player's host: stakes paid once by lobby order, the bracket
/// by order with round 0 the final, each match's countdown, start and agreed end, disputed ends and the report time,
/// expiry, quits, forced ends and the champion's prize.
/// </summary>
[ServicesHost]
public sealed class TournamentTests : MatchPair
{
    /// <summary>
    /// The stake in igc that each entrant pays on joining; four of them make the prize of 4 * 50 =
    /// 200.
    /// </summary>
    private const int Bet = 50;
    /// <summary>
    /// The time both sides have to enter a drawn match, 120 seconds. Tests step 1000 ms beyond it
    /// so the deadline has surely passed.
    /// </summary>
    private const int CountdownMs = 120_000;
    /// <summary>
    /// The time a started match waits for the reports of its sides, 900 seconds. It is longer than
    /// the countdown, so a clock moved just past the countdown leaves a started match undecided.
    /// </summary>
    private const int ReportTimeMs = 900_000;

    /// <summary>
    /// Makes up to four players with 1500 rank points, as there are four names to take from. The
    /// default 100 igc covers two stakes, so a stake taken twice would show as 0 instead of 50.
    /// </summary>
    private PvpPlayer[] Entrants(int count, int igc = 100)
    {
        var players = new[] { "ann", "ben", "cid", "dee" }.Take(count).Select(name => Player(name, 1500)).ToArray();
        foreach (var player in players)
        {
            Services.Backend.Accounts.Update(player.UserId, account => account.Igc = igc);
        }
        return players;
    }

    /// <summary>
    /// Creates an igc tournament and gives its id. The creator is not entered by this and pays
    /// nothing yet; it has to call Join like the others.
    /// </summary>
    private string Created(PvpPlayer creator, int size = 4)
    {
        var created = Await(creator, () => GameService.CreateTournament(Bet, BetCurrency.IGC, DeckMode.Normal, size), "the new tournament");
        Assert.Equal(ResponseCode.SUCCESS, created.code);
        return created.tournamentId;
    }

    /// <summary>
    /// Returns the answer unchecked, so that tests can use it for refused joins too. Order is the
    /// zero-based place in the lobby, 0 to 3 for a size of four.
    /// </summary>
    private RequestJoinTournamentResult Join(PvpPlayer player, string tournamentId, int order) =>
        Await(player, () => GameService.RequestJoinTournament(tournamentId, order), "the join");

    /// <summary>Four players who joined in their order, the bracket drawn.</summary>
    private PvpPlayer[] Full(out string tournamentId)
    {
        // Player i takes order i, so round 1 pairs players 0 and 1 in its first match and players
        // 2 and 3 in its second. The fourth join draws the bracket.
        var players = Entrants(4);
        var id = Created(players[0]);
        for (var order = 0; order < 4; order++)
        {
            Assert.Equal(ResponseCode.SUCCESS, Join(players[order], id, order).code);
        }
        tournamentId = id;
        return players;
    }

    /// <summary>
    /// The data is taken as present, so this is for reads that are expected to succeed.
    /// </summary>
    private TournamentData Read(PvpPlayer player, string tournamentId) =>
        Await(player, () => GameService.RequestGetTournament(tournamentId), "the tournament").data!;

    /// <summary>
    /// Picks a match by its place among those of the same round, in list order. Round 0 has the
    /// final at index 0, round 1 the two semi-finals at 0 and 1; an index beyond the round throws.
    /// </summary>
    private static TournamentMatchData Match(TournamentData tournament, int round, int index) =>
        tournament.matches.Where(match => match.round == round).ElementAt(index);

    private SimpleResponse EnterRoom(PvpPlayer player, string tournamentId, TournamentMatchData match) =>
        Await(player, () => GameService.JoinTournamentMatch(tournamentId, match._id), "the match join");

    private SimpleResponse AskToPlay(PvpPlayer player, string tournamentId, TournamentMatchData match, PvpPlayer opponent) =>
        Await(player, () => GameService.RequestPlayTournamentMatch(tournamentId, match._id, opponent.UserId), "the play request");

    /// <summary>
    /// Takes a drawn match to its started state: both sides enter the room first, then each asks to
    /// play against the other. Every answer must be a success, so a broken setup fails here and not
    /// in a later check. The sides may be given in either order, whichever the bracket lists as
    /// user.
    /// </summary>
    private void Start(string tournamentId, TournamentMatchData match, PvpPlayer user, PvpPlayer opponent)
    {
        Assert.Equal(ResponseCode.SUCCESS, EnterRoom(user, tournamentId, match).code);
        Assert.Equal(ResponseCode.SUCCESS, EnterRoom(opponent, tournamentId, match).code);
        Assert.Equal(ResponseCode.SUCCESS, AskToPlay(user, tournamentId, match, opponent).code);
        Assert.Equal(ResponseCode.SUCCESS, AskToPlay(opponent, tournamentId, match, user).code);
    }

    /// <summary>
    /// Sends one side's view of the result, with the match's _id as the match id. A single report
    /// decides nothing while the report time runs; the opponent's report is needed as well. The
    /// answer is not checked here.
    /// </summary>
    private TournamentPlayResult End(PvpPlayer player, string tournamentId, TournamentMatchData match, PvpPlayer opponent, bool won,
        CheatState cheat = CheatState.None) =>
        Await(player, () => GameService.UpdateEndTournamentMatch(tournamentId, Result(match._id, opponent, won), cheat), "the bracket end");

    /// <summary>
    /// Asks for the match to be ended without the opponent's report. Whether it is granted depends
    /// on the caller being a side, the match being started and the countdown being over.
    /// </summary>
    private TournamentPlayResult Force(PvpPlayer player, string tournamentId, TournamentMatchData match, PvpPlayer opponent) =>
        Await(player, () => GameService.ForceTournamentMatchEnd(tournamentId, match._id, opponent.UserId, "left"), "the forced end");

    /// <summary>
    /// Runs a match from entering to two agreeing reports, after which the winner stands in the
    /// next round. Both players must already be drawn into the match.
    /// </summary>
    private void Play(string tournamentId, TournamentMatchData match, PvpPlayer winner, PvpPlayer loser)
    {
        Start(tournamentId, match, winner, loser);
        End(winner, tournamentId, match, loser, won: true);
        End(loser, tournamentId, match, winner, won: false);
    }

    /// <summary>
    /// The raw JSON stored for the tournament; comparing two of these texts shows whether a call
    /// wrote a change.
    /// </summary>
    private string Node(string tournamentId) => Services.Cloud.Database.GetJson(TournamentStore.NodePath(tournamentId));

    [Fact]
    public void A_four_player_bracket_pairs_by_order_runs_each_match_to_its_agreed_end_and_pays_the_champion_once()
    {
        var players = Entrants(4);
        var tournamentId = Created(players[0]);
        // Creating costs nothing: the creator still has all its 100 igc before joining.
        Assert.Equal(100, Account(players[0]).Igc);
        // Players join in an order unlike their places, so pairing by join time would fail: place
        // 0 goes to player 1, place 1 to player 3, place 2 to player 0 and place 3 to player 2.
        var orders = new[] { 2, 0, 3, 1 };
        for (var index = 0; index < 4; index++)
        {
            var joined = Join(players[index], tournamentId, orders[index]);
            Assert.Equal((ResponseCode.SUCCESS, 100 - Bet, tournamentId), (joined.code, joined.igc, joined.tournamentId));
        }
        // Inverts the orders: for place 0, IndexOf finds index 1, so byOrder[0] is players[1]. The
        // whole list becomes players 1, 3, 0, 2.
        var byOrder = Enumerable.Range(0, 4).Select(order => players[Array.IndexOf(orders, order)]).ToArray();

        var drawn = Read(players[0], tournamentId);
        Assert.Equal(((int)TournamentStatus.Started, 200, 3), (drawn.status, drawn.reward, drawn.matches.Count));
        var (first, second, final) = (Match(drawn, 1, 0), Match(drawn, 1, 1), Match(drawn, 0, 0));
        Assert.Equal((byOrder[0].UserId, byOrder[1].UserId, (int)TournamentStatus.Prepare, CountdownMs), (first.user!.userID, first.opponent!.userID, first.status, first.remainingTime));
        Assert.Equal((byOrder[2].UserId, byOrder[3].UserId), (second.user!.userID, second.opponent!.userID));
        // Until the semi-finals are decided the final has empty user ids and no countdown.
        Assert.Equal(((int)TournamentStatus.Waiting, "", "", 0), (final.status, final.user!.userID, final.opponent!.userID, final.remainingTime));

        Start(tournamentId, first, byOrder[0], byOrder[1]);
        Assert.Equal((int)TournamentStatus.Started, Match(Read(players[0], tournamentId), 1, 0).status);
        End(byOrder[1], tournamentId, first, byOrder[0], won: true);
        // After only the winner's report the match has no winner yet; the loser's agreeing report
        // on the next line settles it.
        Assert.Equal(string.Empty, Match(Read(players[0], tournamentId), 1, 0).winnerID);
        End(byOrder[0], tournamentId, first, byOrder[1], won: false);
        Play(tournamentId, second, byOrder[2], byOrder[3]);

        var semis = Read(players[0], tournamentId);
        final = Match(semis, 0, 0);
        // The winner of the first semi-final becomes the user of the final and that of the second
        // its opponent, and the match goes from waiting to its own countdown.
        Assert.Equal((byOrder[1].UserId, byOrder[2].UserId, (int)TournamentStatus.Prepare), (final.user!.userID, final.opponent!.userID, final.status));
        // Losing frees an account from the tournament at once, while a finalist stays bound to it.
        Assert.Equal((string.Empty, string.Empty, tournamentId), (Account(byOrder[0]).TournamentId, Account(byOrder[3]).TournamentId, Account(byOrder[1]).TournamentId));
        Play(tournamentId, final, byOrder[2], byOrder[1]);

        Assert.Equal(((int)TournamentStatus.Ended, byOrder[2].UserId), (Read(players[0], tournamentId).status, Match(Read(players[0], tournamentId), 0, 0).winnerID));
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(byOrder[1], () => GameService.ReceiveTournamentReward(tournamentId), "the runner-up's claim").code);
        var prize = Await(byOrder[2], () => GameService.ReceiveTournamentReward(tournamentId), "the prize");
        // The champion paid 50 of its 100 igc, so 50 + 200 = 250 after the prize.
        Assert.Equal((200, 0, 250), (prize.data!.igcReward, prize.data.cgcReward, prize.data.igc));
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(byOrder[2], () => GameService.ReceiveTournamentReward(tournamentId), "a second claim").code);
        // The refused second claim added nothing, the runner-up stays at 100 - 50 = 50, and
        // claiming the prize cleared the champion's TournamentId.
        Assert.Equal((250, 50, string.Empty), (Account(byOrder[2]).Igc, Account(byOrder[1]).Igc, Account(byOrder[2]).TournamentId));
    }

    [Fact]
    public void A_second_payment_a_taken_order_an_order_beyond_the_size_a_short_stake_and_a_full_tournament_are_refused_with_nothing_paid()
    {
        var players = Entrants(4).Append(Player("eve", 1500)).ToArray();
        Services.Backend.Accounts.Update(players[4].UserId, account => account.Igc = 100);
        // One igc less than the stake, the nearest amount that must be refused.
        Services.Backend.Accounts.Update(players[3].UserId, account => account.Igc = Bet - 1);
        var tournamentId = Created(players[0]);
        Assert.Equal(ResponseCode.SUCCESS, Join(players[0], tournamentId, 0).code);

        // Four refusals, each for its own reason: a player already in, an order already taken,
        // order 4 where 3 is the last, and 49 igc against a stake of 50.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[0], tournamentId, 1).code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[1], tournamentId, 0).code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[1], tournamentId, 4).code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[3], tournamentId, 3).code);
        // Player 0 has paid one stake only, the refused players none, and the lobby still counts a
        // single participant.
        Assert.Equal((100 - Bet, 100, Bet - 1, 1), (Account(players[0]).Igc, Account(players[1]).Igc, Account(players[3]).Igc, Read(players[0], tournamentId).participants.Count));

        // With enough igc the same player is accepted, so its earlier refusal left nothing behind
        // that blocks it.
        Services.Backend.Accounts.Update(players[3].UserId, account => account.Igc = 100);
        for (var order = 1; order < 4; order++)
        {
            Assert.Equal(ResponseCode.SUCCESS, Join(players[order], tournamentId, order).code);
        }
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[4], tournamentId, 3).code);
        Assert.Equal((100, string.Empty), (Account(players[4]).Igc, Account(players[4]).TournamentId));

        var match = Match(Read(players[0], tournamentId), 1, 0);
        // Player 2 belongs to the other semi-final and may not enter this one.
        Assert.Equal(ResponseCode.REQUEST_ERROR, EnterRoom(players[2], tournamentId, match).code);
        // The final has no players before the semi-finals end, so even an entrant of the
        // tournament cannot enter it.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Await(players[0], () => GameService.JoinTournamentMatch(tournamentId, Match(Read(players[0], tournamentId), 0, 0)._id), "the final's join").code);
    }

    [Fact]
    public void At_the_end_of_the_countdown_the_side_that_joined_wins_with_none_both_are_out_and_a_late_join_answers_37()
    {
        var players = Full(out var tournamentId);
        var drawn = Read(players[0], tournamentId);
        // Only player 3 enters its match; its opponent and both sides of the first semi-final stay
        // away.
        Assert.Equal(ResponseCode.SUCCESS, EnterRoom(players[3], tournamentId, Match(drawn, 1, 1)).code);

        AdvanceRoomClock(TimeSpan.FromMilliseconds(CountdownMs + 1000));
        // The join that comes 1 second late gets its own code rather than the general
        // REQUEST_ERROR.
        Assert.Equal(ResponseCode.TOURNAMENT_MATCH_EXPIRED, EnterRoom(players[0], tournamentId, Match(drawn, 1, 0)).code);

        var expired = Read(players[0], tournamentId);
        // With nobody in the room the match ends without a winner, so it sends no one to the
        // final.
        Assert.Equal(((int)TournamentStatus.Ended, string.Empty), (Match(expired, 1, 0).status, Match(expired, 1, 0).winnerID));
        Assert.Equal(players[3].UserId, Match(expired, 1, 1).winnerID);
        // The empty semi-final leaves player 3 without an opponent, so the final and the
        // tournament end in its favour without being played, and the prize can be claimed.
        Assert.Equal(((int)TournamentStatus.Ended, players[3].UserId), (expired.status, Match(expired, 0, 0).winnerID));
        Assert.Equal(ResponseCode.SUCCESS, Await(players[3], () => GameService.ReceiveTournamentReward(tournamentId), "the walkover prize").code);
    }

    [Fact]
    public void A_player_who_quits_loses_its_open_match_and_a_later_report_of_its_opponent_changes_nothing()
    {
        var players = Full(out var tournamentId);
        var match = Match(Read(players[0], tournamentId), 1, 0);
        Start(tournamentId, match, players[0], players[1]);

        // The quit gives no answer to check, so the lambda returns true and the effects are read
        // from the bracket and the account afterwards.
        Await(players[1], async () => { await GameService.QuitTournament(tournamentId); return true; }, "the quit");

        var after = Read(players[0], tournamentId);
        // The remaining side wins without a report and already stands in the final as its user.
        Assert.Equal((players[0].UserId, players[0].UserId), (Match(after, 1, 0).winnerID, Match(after, 0, 0).user!.userID));
        Assert.Equal((int)TournamentPlayerStatus.Quit, Match(after, 1, 0).opponent!.status);
        // Once the bracket is drawn a quit gives no refund: the account stays at 50 igc, yet it is
        // free of the tournament.
        Assert.Equal((100 - Bet, string.Empty), (Account(players[1]).Igc, Account(players[1]).TournamentId));
        // The late report is answered with success although the match is already decided, so the
        // client of the remaining side sees no error.
        Assert.Equal(ResponseCode.SUCCESS, End(players[0], tournamentId, match, players[1], won: true).code);
        Assert.Equal(players[0].UserId, Match(Read(players[0], tournamentId), 1, 0).winnerID);
    }

    [Fact]
    public void A_forced_end_comes_only_from_a_side_of_a_started_match_and_wins_once_the_countdown_is_over()
    {
        var players = Full(out var tournamentId);
        var match = Match(Read(players[0], tournamentId), 1, 0);
        // Refused because the match is drawn but not started.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Force(players[0], tournamentId, match, players[1]).code);
        Start(tournamentId, match, players[0], players[1]);
        // Both sides have started, but the countdown still runs; the next call is refused because
        // player 2 is no side of this match.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Force(players[0], tournamentId, match, players[1]).code);
        Assert.Equal(ResponseCode.REQUEST_ERROR, Force(players[2], tournamentId, match, players[1]).code);

        // 121 seconds is past the countdown and far below the 900 seconds of report time, so it is
        // the forced end that decides the match.
        AdvanceRoomClock(TimeSpan.FromMilliseconds(CountdownMs + 1000));
        var forced = Force(players[0], tournamentId, match, players[1]);

        Assert.Equal((ResponseCode.SUCCESS, match._id), (forced.code, forced.data!.MatchId));
        Assert.Equal(players[0].UserId, Match(Read(players[0], tournamentId), 1, 0).winnerID);
    }

    /// <summary>
    /// Both rows send the same two agreeing reports. Only the cheat state sent along with the
    /// winner's differs, and when it is Detected the win goes to player 1, who reported a loss.
    /// </summary>
    [Theory]
    [InlineData(CheatState.None, true)]
    [InlineData(CheatState.Detected, false)]
    public void Agreeing_ends_decide_for_the_winner_unless_its_client_reported_a_cheat(CheatState winnerCheat, bool winnerAdvances)
    {
        var players = Full(out var tournamentId);
        var match = Match(Read(players[0], tournamentId), 1, 0);
        Start(tournamentId, match, players[0], players[1]);

        End(players[0], tournamentId, match, players[1], won: true, winnerCheat);
        End(players[1], tournamentId, match, players[0], won: false);

        Assert.Equal(winnerAdvances ? players[0].UserId : players[1].UserId, Match(Read(players[0], tournamentId), 1, 0).winnerID);
    }

    /// <summary>
    /// Player 1 enters the room first in all rows. Without a cheat it wins whether both claim a win
    /// or both a loss; a cheat of its own hands the match to player 0, and a cheat of player 0
    /// leaves it with player 1.
    /// </summary>
    [Theory]
    [InlineData(true, CheatState.None, CheatState.None, false)]
    [InlineData(false, CheatState.None, CheatState.None, false)]
    [InlineData(true, CheatState.Detected, CheatState.None, true)]
    [InlineData(true, CheatState.None, CheatState.Detected, false)]
    public void Contradicting_ends_decide_for_the_side_without_a_cheat_then_for_the_side_in_the_room_first_and_the_bracket_advances(
        bool bothWin, CheatState firstInRoomCheat, CheatState otherCheat, bool otherAdvances)
    {
        var players = Full(out var tournamentId);
        var match = Match(Read(players[0], tournamentId), 1, 0);
        // The side with the higher order enters first, so a decision by bracket place instead of
        // room entry would pick the wrong winner.
        Assert.Equal(ResponseCode.SUCCESS, EnterRoom(players[1], tournamentId, match).code);
        // Moves the clock between the two entries so that they do not share the same time.
        AdvanceRoomClock(TimeSpan.FromSeconds(1));
        Assert.Equal(ResponseCode.SUCCESS, EnterRoom(players[0], tournamentId, match).code);
        AskToPlay(players[0], tournamentId, match, players[1]);
        AskToPlay(players[1], tournamentId, match, players[0]);

        End(players[1], tournamentId, match, players[0], bothWin, firstInRoomCheat);
        End(players[0], tournamentId, match, players[1], bothWin, otherCheat);

        var winner = otherAdvances ? players[0] : players[1];
        var after = Read(players[0], tournamentId);
        Assert.Equal(((int)TournamentStatus.Ended, winner.UserId), (Match(after, 1, 0).status, Match(after, 1, 0).winnerID));
        // A disputed match fills the final just like an agreed one, with the winner as its user.
        Assert.Equal(winner.UserId, Match(after, 0, 0).user!.userID);
    }

    [Fact]
    public void Once_the_report_time_is_over_a_side_that_never_reported_loses_and_with_no_report_both_are_out()
    {
        var players = Full(out var tournamentId);
        var drawn = Read(players[0], tournamentId);
        var (first, second) = (Match(drawn, 1, 0), Match(drawn, 1, 1));
        Start(tournamentId, first, players[0], players[1]);
        Start(tournamentId, second, players[2], players[3]);
        // Player 1 is the only one to report; player 0 stays silent and the second match gets no
        // report at all.
        End(players[1], tournamentId, first, players[0], won: true);

        // 899 seconds after the start both matches must still be open; the next step of 2 seconds
        // brings the clock to 901, past the limit.
        AdvanceRoomClock(TimeSpan.FromMilliseconds(ReportTimeMs - 1000));
        Assert.Equal((string.Empty, (int)TournamentStatus.Started), (Match(Read(players[0], tournamentId), 1, 0).winnerID, Match(Read(players[0], tournamentId), 1, 1).status));
        AdvanceRoomClock(TimeSpan.FromMilliseconds(2000));
        Assert.Equal(ResponseCode.SUCCESS, Await(players[0], () => GameService.UpdateTournament(tournamentId), "the update").code);

        var after = Read(players[0], tournamentId);
        // The lone report wins its match, while the match without reports ends with an empty
        // winner.
        Assert.Equal((players[1].UserId, (int)TournamentStatus.Ended, string.Empty), (Match(after, 1, 0).winnerID, Match(after, 1, 1).status, Match(after, 1, 1).winnerID));
        // As nobody comes from the second semi-final, player 1 wins the final unplayed and the
        // tournament is over.
        Assert.Equal(((int)TournamentStatus.Ended, players[1].UserId), (after.status, Match(after, 0, 0).winnerID));
        // A contradicting report after the deadline is accepted, but the winner stays player 1 and
        // can claim the prize.
        Assert.Equal(ResponseCode.SUCCESS, End(players[0], tournamentId, first, players[1], won: true).code);
        Assert.Equal(players[1].UserId, Match(Read(players[0], tournamentId), 1, 0).winnerID);
        Assert.Equal(ResponseCode.SUCCESS, Await(players[1], () => GameService.ReceiveTournamentReward(tournamentId), "the prize").code);
    }

    [Fact]
    public void Each_change_sets_the_tournament_node_and_a_read_that_changes_nothing_leaves_it()
    {
        var players = Entrants(4);
        var tournamentId = Created(players[0]);
        // The node is taken after the creation, after the join and after the read, so each step
        // can be compared with the one before.
        var created = Node(tournamentId);
        Join(players[0], tournamentId, 0);
        var joined = Node(tournamentId);
        Read(players[0], tournamentId);

        Assert.NotEqual(created, joined);
        Assert.Equal(joined, Node(tournamentId));
        // A refused join must not write either; the node still equals the one after the accepted
        // join.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[0], tournamentId, 1).code);
        Assert.Equal(joined, Node(tournamentId));
    }

    [Fact]
    public void Quitting_before_the_bracket_refunds_the_stake_once()
    {
        var players = Entrants(2);
        var tournamentId = Created(players[0]);
        Join(players[0], tournamentId, 0);
        Assert.Equal(100 - Bet, Account(players[0]).Igc);

        Await(players[0], async () => { await GameService.QuitTournament(tournamentId); return true; }, "the quit");
        // The second quit must not refund again: the account ends at 100 igc, not 150.
        Await(players[0], async () => { await GameService.QuitTournament(tournamentId); return true; }, "a second quit");

        Assert.Equal((100, string.Empty), (Account(players[0]).Igc, Account(players[0]).TournamentId));
        // After its only entrant has quit, the tournament takes no further join, even at a free
        // order and with enough igc.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Join(players[1], tournamentId, 1).code);
    }
}
