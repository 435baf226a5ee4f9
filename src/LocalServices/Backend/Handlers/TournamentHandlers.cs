using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Tournaments;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Tournaments kept by the server. Creating one takes no stake; each player, the creator too, joins with its lobby
/// order and pays the stake once (refused when short, full, started, joined already or the order is taken or out of
/// range). Once full, the bracket pairs the players by order (0–1, 2–3, …) in its first round, round 0 being the
/// final. A match waits until both sides are known, then its countdown runs; it starts once both sides asked to
/// play, and ends once both sides reported (<see cref="BracketVerdict"/> decides agreeing and contradicting reports),
/// on the report of a side whose opponent quit, or when its report time is over (a side that sent no report loses).
/// At the end of the countdown a side that joined the match's room wins (both joined: the earlier), and with neither
/// both are out. A player who quits loses its open match. A forced end comes only from a side of a started match, and
/// wins for it once the countdown is over and the other side sent no end. The champion collects the prize once.
/// Bracket match calls are accepted only from the match's two sides with their current session id. A player's login
/// record names its tournament until it is out or has collected the prize.
/// </summary>
internal sealed class TournamentHandlers(TimeProvider clock, AccountStore accounts, BackendLedger ledger, RankingCatalogue ranking,
    TournamentStore tournaments)
{
    private const int MaxReasonLength = 128;

    private TournamentStore Tournaments => tournaments;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    internal BackendAnswer Create(BackendCall call)
    {
        var rules = ranking.Tournament;
        var bet = call.FormNumber(FormFields.Bet, rules.MinBet, rules.MaxBet);
        var currency = call.FormNumber(FormFields.BetCurrency, ChallengeHandlers.IgcCurrency, ChallengeHandlers.CgcCurrency);
        var deckMode = call.FormNumber(FormFields.DeckMode, 0, 1);
        var size = call.FormNumber(FormFields.Size, 2, int.MaxValue);
        if (!rules.Sizes.Contains(size))
        {
            throw CallRefusedException.BadInput("size is not a tournament size");
        }
        var tournament = new TournamentState
        {
            Id = TournamentStore.NewId(),
            Creator = call.UserId,
            Bet = bet,
            BetCurrency = currency,
            DeckMode = deckMode,
            Size = size,
        };
        Tournaments.Add(tournament);
        return BackendAnswer.Ok(new RequestCreateTournamentResult { tournamentId = tournament.Id });
    }

    internal BackendAnswer Join(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        var order = call.FormNumber(FormFields.Order, 0, int.MaxValue);
        var account = Tournaments.Change(tournamentId, tournament =>
        {
            if (tournament is null)
            {
                throw NoSuchTournament();
            }
            if (tournament.Status != TournamentState.Waiting)
            {
                throw CallRefusedException.Conflict("the tournament has started or ended");
            }
            if (tournament.Player(call.UserId) is not null)
            {
                throw CallRefusedException.Conflict("the player joined the tournament already");
            }
            if (tournament.Players.Count >= tournament.Size)
            {
                throw CallRefusedException.Conflict("the tournament is full");
            }
            if (order >= tournament.Size || tournament.Players.Exists(player => player.Order == order))
            {
                throw CallRefusedException.Conflict("the order is taken or beyond the tournament's size");
            }
            var paid = Enter(tournament, call.UserId, order);
            if (tournament.Players.Count == tournament.Size)
            {
                DrawBracket(tournament);
            }
            return paid;
        });
        return BackendAnswer.Ok(new RequestJoinTournamentResult { cgc = account.Cgc, igc = account.Igc, tournamentId = tournamentId });
    }

    /// <summary>Takes the player's stake and adds it to the tournament; gives the account after the stake.</summary>
    private Account Enter(TournamentState tournament, string userId, int order)
    {
        var account = accounts.Find(userId)!;
        if (account.TournamentId.Length > 0 && Tournaments.Find(account.TournamentId) is { Status: TournamentState.Waiting or TournamentState.Started })
        {
            throw CallRefusedException.Conflict("the player is in another tournament");
        }
        tournament.Players.Add(new TournamentPlayer { UserId = userId, Order = order });
        ledger.Apply(userId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), -tournament.Bet));
        return accounts.Update(userId, changed => changed.TournamentId = tournament.Id);
    }

    /// <summary>Makes every match of the bracket and seats the players in the first round by their order.</summary>
    private void DrawBracket(TournamentState tournament)
    {
        var seated = tournament.Players.OrderBy(player => player.Order).Select(player => player.UserId).ToArray();
        tournament.Status = TournamentState.Started;
        for (var round = 0; round < tournament.Rounds; round++)
        {
            for (var index = 0; index < 1 << round; index++)
            {
                tournament.Matches.Add(new BracketMatch { Id = $"{tournament.Id}-{round}-{index}", Round = round, Index = index });
            }
        }
        var first = tournament.Rounds - 1;
        for (var index = 0; index < seated.Length / 2; index++)
        {
            var match = tournament.Match(first, index)!;
            Seat(tournament, match, match.User, seated[2 * index]);
            Seat(tournament, match, match.Opponent, seated[2 * index + 1]);
        }
    }

    /// <summary>Fills a side (with nobody for an empty id); once both are known the match's countdown starts, or it is decided at once for a side whose opponent is absent.</summary>
    private void Seat(TournamentState tournament, BracketMatch match, BracketSide side, string userId)
    {
        side.UserId = userId;
        side.Known = true;
        side.Status = tournament.Player(userId)?.Status ?? TournamentPlayer.Quit;
        if (!match.User.Known || !match.Opponent.Known)
        {
            return;
        }
        if (match.User.Absent || match.Opponent.Absent)
        {
            Decide(tournament, match, match.User.Absent ? match.Opponent.Absent ? string.Empty : match.Opponent.UserId : match.User.UserId);
            return;
        }
        match.Status = TournamentState.Prepare;
        match.Deadline = Now + ranking.Tournament.MatchSeconds * 1000L;
    }

    /// <summary>Ends the match for the winner (none: both are out) and moves the winner to its place in the round before, or makes it the champion.</summary>
    private void Decide(TournamentState tournament, BracketMatch match, string winnerId)
    {
        match.WinnerId = winnerId;
        match.Status = TournamentState.Ended;
        foreach (var side in new[] { match.User, match.Opponent })
        {
            if (side.UserId.Length > 0 && side.UserId != winnerId)
            {
                accounts.Update(side.UserId, changed => changed.TournamentId = string.Empty);
            }
        }
        if (match.Round == 0)
        {
            tournament.WinnerId = winnerId;
            tournament.Status = TournamentState.Ended;
            return;
        }
        var next = tournament.Match(match.Round - 1, match.Index / 2)!;
        Seat(tournament, next, match.Index % 2 == 0 ? next.User : next.Opponent, winnerId);
    }

    /// <summary>
    /// Decides the matches whose countdown ran out before they started (for the side that joined, both: the earlier,
    /// else for nobody) and the started matches whose report time is over (a side that sent no report loses).
    /// </summary>
    private void Expire(TournamentState tournament)
    {
        var now = Now;
        foreach (var match in tournament.Matches.Where(match => match.Status == TournamentState.Prepare && match.Deadline <= now).ToList())
        {
            match.Expired = true;
            var joined = new[] { match.User, match.Opponent }.Where(side => side.Joined).OrderBy(side => side.JoinTime).FirstOrDefault();
            Decide(tournament, match, joined?.UserId ?? string.Empty);
        }
        foreach (var match in tournament.Matches.Where(match => match.Status == TournamentState.Started && match.ReportDeadline <= now).ToList())
        {
            Decide(tournament, match, BracketVerdict.OnReportTimeout(match));
        }
    }

    internal BackendAnswer Get(BackendCall call)
    {
        var tournament = Tournaments.Change(call.Arguments[0], tournament =>
        {
            if (tournament is not null)
            {
                Expire(tournament);
            }
            return tournament;
        }) ?? throw NoSuchTournament();
        var now = Now;
        return BackendAnswer.Ok(new RequestGetTournamentResult { data = new TournamentData
        {
            _id = tournament.Id,
            bet = tournament.Bet,
            betCurrency = tournament.BetCurrency,
            deckMode = (DeckMode)tournament.DeckMode,
            reward = tournament.Prize,
            size = tournament.Size,
            status = tournament.Status,
            matches = [.. tournament.Matches.Select(match => new TournamentMatchData
            {
                _id = match.Id,
                user = Participant(match.User),
                opponent = Participant(match.Opponent),
                winnerID = match.WinnerId,
                round = match.Round,
                status = match.Status,
                remainingTime = match.Status == TournamentState.Prepare ? (int)Math.Clamp(match.Deadline - now, 0, int.MaxValue) : 0,
            })],
            participants = [.. tournament.Players.Select(player =>
            {
                var account = accounts.Find(player.UserId);
                return new TournamentPlayerData
                {
                    userID = player.UserId,
                    name = account?.Name ?? string.Empty,
                    rp = account?.RankingPoint ?? 0,
                    status = player.Status,
                };
            })],
        } });
    }

    private static MatchParticipant Participant(BracketSide side) => new() { userID = side.UserId, status = side.Status, joinTime = side.JoinTime };

    /// <summary>Settles the run-out countdowns and report times of a tournament the caller plays in.</summary>
    internal BackendAnswer Update(BackendCall call) => Tournaments.Change(TournamentId(call), tournament =>
    {
        if (tournament is null)
        {
            throw NoSuchTournament();
        }
        if (tournament.Player(call.UserId) is null)
        {
            throw NotAPlayer();
        }
        Expire(tournament);
        return BackendAnswer.Done();
    });

    /// <summary>Runs a bracket match call of one of the match's two sides with its current session, in one unit of work, after the run-out countdowns are settled.</summary>
    internal BackendAnswer InMatch(BackendCall call, Func<BackendCall, TournamentState, BracketMatch, BracketSide, BackendAnswer> handle)
    {
        var tournamentId = TournamentId(call);
        var matchId = MatchForm.Id(call, FormFields.TournamentMatchId);
        if (!MatchForm.SessionHolds(call))
        {
            return MatchForm.InvalidSession();
        }
        return Tournaments.Change(tournamentId, tournament =>
        {
            var match = tournament?.Match(matchId) ?? throw MatchForm.NoSuchMatch();
            var side = match.Side(call.UserId) ?? throw new CallRefusedException(StatusCodes.Status403Forbidden, "the caller is not a side of the match");
            Expire(tournament!);
            return match.Expired
                ? BackendAnswer.Error(StatusCodes.Status409Conflict, ResponseCode.TOURNAMENT_MATCH_EXPIRED, "the match's countdown is over")
                : handle(call, tournament!, match, side);
        });
    }

    internal BackendAnswer JoinMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Playable(match);
        side.Joined = true;
        side.JoinTime = clock.GetUtcNow().UtcDateTime;
        return BackendAnswer.Done();
    }

    internal BackendAnswer LeftMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Playable(match);
        if (side.Started)
        {
            throw CallRefusedException.Conflict("the match was started");
        }
        side.Joined = false;
        return BackendAnswer.Done();
    }

    internal BackendAnswer PlayMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Playable(match);
        Opponent(call, match, side);
        if (!side.Joined)
        {
            throw CallRefusedException.Conflict("the player is not in the match's room");
        }
        side.Started = true;
        if (match.Other(side).Started)
        {
            match.Status = TournamentState.Started;
            match.ReportDeadline = Now + ranking.Tournament.ReportSeconds * 1000L;
        }
        return BackendAnswer.Done();
    }

    /// <summary>Wins the started match for the caller once its countdown is over and the other side sent no end.</summary>
    internal BackendAnswer ForceEnd(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Opponent(call, match, side);
        call.FormValue(FormFields.Reason, MaxReasonLength);
        if (match.WinnerId == side.UserId && match.Decided)
        {
            return Played(match);
        }
        Started(match);
        if (match.Other(side).Report is not null)
        {
            throw CallRefusedException.Conflict("the opponent sent its end");
        }
        if (Now < match.Deadline)
        {
            throw CallRefusedException.Conflict("the match has time left");
        }
        Decide(tournament, match, side.UserId);
        return Played(match);
    }

    /// <summary>Keeps the side's first report of a started match; decides it once both sides reported, or on a win whose opponent quit.</summary>
    internal BackendAnswer End(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Opponent(call, match, side);
        var report = new BracketReport(MatchForm.Win(call), MatchForm.CheatByName(call));
        call.FormNumber(FormFields.Mode, int.MinValue, int.MaxValue);
        call.FormNumber(FormFields.ActionCount, 0, int.MaxValue);
        MatchForm.JsonObject(call, FormFields.MatchLog);
        if (side.Report is not null || match.Decided)
        {
            side.Report ??= report;
            return Played(match);
        }
        Started(match);
        side.Report = report;
        var other = match.Other(side);
        if (other.Report is not null)
        {
            Decide(tournament, match, BracketVerdict.OnBothReports(match));
        }
        else if (report.Win && !report.Cheat && other.Status == TournamentPlayer.Quit)
        {
            Decide(tournament, match, side.UserId);
        }
        return Played(match);
    }

    private static void Playable(BracketMatch match)
    {
        if (!match.Open)
        {
            throw CallRefusedException.Conflict(match.Decided ? "the match was decided" : "the match waits for its sides");
        }
    }

    private static void Started(BracketMatch match)
    {
        if (match.Status != TournamentState.Started)
        {
            throw CallRefusedException.Conflict("the match is not being played");
        }
    }

    private static void Opponent(BackendCall call, BracketMatch match, BracketSide side)
    {
        if (MatchForm.OpponentId(call) != match.Other(side).UserId)
        {
            throw CallRefusedException.BadInput("the call names another opponent than the match");
        }
    }

    private static BackendAnswer Played(BracketMatch match) => BackendAnswer.Ok(new TournamentPlayResult { data = new TournamentPlayData { matchId = match.Id } });

    internal BackendAnswer Reward(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        var (cgc, igc, account) = Tournaments.Change(tournamentId, tournament =>
        {
            if (tournament is null)
            {
                throw NoSuchTournament();
            }
            if (tournament.Status != TournamentState.Ended || tournament.WinnerId.Length == 0 || tournament.WinnerId != call.UserId)
            {
                throw new CallRefusedException(StatusCodes.Status403Forbidden, "only the champion of an ended tournament is rewarded");
            }
            if (tournament.PrizePaid)
            {
                throw CallRefusedException.Conflict("the prize was paid");
            }
            tournament.PrizePaid = true;
            var cgcPrize = tournament.BetCurrency == ChallengeHandlers.CgcCurrency ? tournament.Prize : 0;
            ledger.Apply(call.UserId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), tournament.Prize));
            return (cgcPrize, tournament.Prize - cgcPrize, accounts.Update(call.UserId, changed => changed.TournamentId = string.Empty));
        });
        return BackendAnswer.Ok(new TournamentRewardResult
        {
            data = new TournamentRewardData { cgcReward = cgc, igcReward = igc, igc = account.Igc, cgc = account.Cgc },
        });
    }

    /// <summary>Leaves the tournament: before the bracket with the stake refunded, after it without, losing the player's open match.</summary>
    internal BackendAnswer Quit(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        Tournaments.Change(tournamentId, tournament =>
        {
            var player = tournament?.Player(call.UserId) ?? throw NotAPlayer();
            if (tournament!.Status == TournamentState.Waiting)
            {
                tournament.Players.Remove(player);
                ledger.Apply(call.UserId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), tournament.Bet));
                if (tournament.Players.Count == 0)
                {
                    tournament.Status = TournamentState.Quit;
                }
            }
            else if (player.Status != TournamentPlayer.Quit)
            {
                Expire(tournament);
                player.Status = TournamentPlayer.Quit;
                foreach (var match in tournament.Matches.Where(match => !match.Decided && match.Side(call.UserId) is not null).ToList())
                {
                    var side = match.Side(call.UserId)!;
                    side.Status = TournamentPlayer.Quit;
                    var other = match.Other(side);
                    if (other.Known)
                    {
                        Decide(tournament, match, other.Absent ? string.Empty : other.UserId);
                    }
                }
            }
            accounts.Update(call.UserId, changed => changed.TournamentId = string.Empty);
            return true;
        });
        return BackendAnswer.Done();
    }

    private static string TournamentId(BackendCall call) => MatchForm.Id(call, FormFields.TournamentId);

    private static CallRefusedException NoSuchTournament() => new(StatusCodes.Status404NotFound, "no such tournament");

    private static CallRefusedException NotAPlayer() => new(StatusCodes.Status403Forbidden, "the caller does not play in the tournament");
}
