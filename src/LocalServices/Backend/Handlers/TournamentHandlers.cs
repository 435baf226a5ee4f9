using LocalServices.Backend.Tournaments;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Tournaments kept by the server. Creating and joining take the stake once through the ledger (refused when short,
/// full, started, joined already or the order is taken); the bracket is drawn from the backend's seed when the last
/// player joins, and each round's matches open with their deadline. Bracket match calls are accepted only from the
/// match's two sides with their current session id. An end counts once both sides' reports agree (one win, one loss;
/// a winner whose client reported a cheat loses the match instead); a forced end wins for the caller only when the
/// deadline passed without an end from the other side. The winner advances; the final winner collects the prize once.
/// Quitting before the start refunds the stake.
/// </summary>
internal sealed class TournamentHandlers(BackendService backend)
{
    private const int MaxReasonLength = 128;

    private TournamentStore Tournaments => backend.Tournaments;

    public void Map(BackendRoutes routes)
    {
        routes.Post("tournament/create", RouteAccess.Account, Create);
        routes.Post("tournament/join", RouteAccess.Account, Join);
        routes.Get("tournament/get/{id}", RouteAccess.Account, Get);
        routes.Post("tournament/update", RouteAccess.Account, Update);
        routes.Post("tournament/match/join", RouteAccess.Account, call => InMatch(call, JoinMatch));
        routes.Post("tournament/match/left", RouteAccess.Account, call => InMatch(call, LeftMatch));
        routes.Post("tournament/match/play", RouteAccess.Account, call => InMatch(call, PlayMatch));
        routes.Post("tournament/match/force-end", RouteAccess.Account, call => InMatch(call, ForceEnd));
        routes.Post("tournament/match/end", RouteAccess.Account, call => InMatch(call, End));
        routes.Post("tournament/reward", RouteAccess.Account, Reward);
        routes.Post("tournament/quit", RouteAccess.Account, Quit);
    }

    private BackendAnswer Create(BackendCall call)
    {
        var rules = backend.Ranking.Tournament;
        var bet = call.FormNumber("bet", rules.MinBet, rules.MaxBet);
        var currency = call.FormNumber("betCurrency", ChallengeHandlers.IgcCurrency, ChallengeHandlers.CgcCurrency);
        var deckMode = call.FormNumber("deckMode", 0, 1);
        var size = call.FormNumber("size", 2, int.MaxValue);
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
        backend.InTransaction(() =>
        {
            Enter(tournament, call.UserId, 0);
            Tournaments.Add(tournament);
            return true;
        });
        return BackendAnswer.Ok(new { code = ResultCodes.Success, tournamentId = tournament.Id });
    }

    private BackendAnswer Join(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        var order = call.FormNumber("order", 0, int.MaxValue);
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
        return BackendAnswer.Ok(new { code = ResultCodes.Success, cgc = account.Cgc, igc = account.Igc, tournamentId });
    }

    /// <summary>Takes the player's stake and adds it to the tournament; gives the account after the stake.</summary>
    private Account Enter(TournamentState tournament, string userId, int order)
    {
        var account = backend.Accounts.Find(userId)!;
        if (account.TournamentId.Length > 0 && Tournaments.Find(account.TournamentId) is { Status: TournamentState.Waiting or TournamentState.Started })
        {
            throw CallRefusedException.Conflict("the player is in another tournament");
        }
        tournament.Players.Add(new TournamentPlayer { UserId = userId, Order = order });
        backend.Ledger.Apply(userId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), -tournament.Bet));
        return backend.Accounts.Update(userId, changed => changed.TournamentId = tournament.Id);
    }

    /// <summary>Orders the players by a draw of the backend's seeded source and opens the first round.</summary>
    private void DrawBracket(TournamentState tournament)
    {
        var random = new Random(DrawSeed.Of(backend.Options.Seed, tournament.Id, 0));
        var drawn = tournament.Players.OrderBy(player => player.Order).Select(player => player.UserId).ToArray();
        random.Shuffle(drawn);
        tournament.Status = TournamentState.Started;
        for (var index = 0; index < drawn.Length / 2; index++)
        {
            Open(tournament, 1, index, drawn[2 * index], drawn[2 * index + 1]);
        }
    }

    private void Open(TournamentState tournament, int round, int index, string user, string opponent) =>
        tournament.Matches.Add(new BracketMatch
        {
            Id = $"{tournament.Id}-{round}-{index}",
            Round = round,
            Index = index,
            User = new BracketSide { UserId = user },
            Opponent = new BracketSide { UserId = opponent },
            Deadline = backend.Clock.GetUtcNow().AddSeconds(backend.Ranking.Tournament.MatchSeconds).ToUnixTimeMilliseconds(),
        });

    private BackendAnswer Get(BackendCall call)
    {
        var tournament = Tournaments.Find(call.Arguments[0]) ?? throw NoSuchTournament();
        var now = backend.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return BackendAnswer.Data(new
        {
            _id = tournament.Id,
            bet = tournament.Bet,
            betCurrency = tournament.BetCurrency,
            deckMode = tournament.DeckMode,
            reward = tournament.Prize,
            size = tournament.Size,
            status = tournament.Status,
            matches = tournament.Matches.Select(match => new
            {
                _id = match.Id,
                user = Participant(match.User),
                opponent = Participant(match.Opponent),
                winnerID = match.WinnerId,
                round = match.Round,
                status = match.Status,
                remainingTime = match.Decided ? 0 : (int)Math.Clamp(match.Deadline - now, 0, int.MaxValue),
            }),
            participants = tournament.Players.Select(player =>
            {
                var account = backend.Accounts.Find(player.UserId);
                return new { userID = player.UserId, name = account?.Name ?? string.Empty, rp = account?.RankingPoint ?? 0, status = player.Status };
            }),
        });
    }

    private static object Participant(BracketSide side) => new { userID = side.UserId, status = side.Status, joinTime = side.JoinTime };

    private BackendAnswer Update(BackendCall call)
    {
        var tournament = Tournaments.Find(TournamentId(call)) ?? throw NoSuchTournament();
        return tournament.Player(call.UserId) is null ? throw NotAPlayer() : BackendAnswer.Done();
    }

    /// <summary>Runs a bracket match call of one of the match's two sides with its current session, in one unit of work.</summary>
    private BackendAnswer InMatch(BackendCall call, Func<BackendCall, TournamentState, BracketMatch, BracketSide, BackendAnswer> handle)
    {
        var tournamentId = TournamentId(call);
        var matchId = MatchForm.Id(call, "tournamentMatchId");
        if (!MatchForm.SessionHolds(call))
        {
            return MatchForm.InvalidSession();
        }
        return Tournaments.Change(tournamentId, tournament =>
        {
            var match = tournament?.Match(matchId) ?? throw MatchForm.NoSuchMatch();
            var side = match.Side(call.UserId) ?? throw new CallRefusedException(StatusCodes.Status403Forbidden, "the caller is not a side of the match");
            return handle(call, tournament!, match, side);
        });
    }

    private BackendAnswer JoinMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Open(match);
        side.Status = TournamentPlayer.Joining;
        side.JoinTime = backend.Clock.GetUtcNow().UtcDateTime;
        return BackendAnswer.Done();
    }

    private BackendAnswer LeftMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Open(match);
        if (side.Started)
        {
            throw CallRefusedException.Conflict("the match was started");
        }
        side.Status = TournamentPlayer.Quit;
        return BackendAnswer.Done();
    }

    private BackendAnswer PlayMatch(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Open(match);
        Opponent(call, match, side);
        side.Started = true;
        return BackendAnswer.Done();
    }

    /// <summary>Wins the match for the caller when its deadline passed and the other side sent no end.</summary>
    private BackendAnswer ForceEnd(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Opponent(call, match, side);
        call.FormValue("reason", MaxReasonLength);
        if (match.WinnerId == side.UserId)
        {
            return Played(match);
        }
        Open(match);
        if (match.Other(side).Report is not null)
        {
            throw CallRefusedException.Conflict("the opponent sent its end");
        }
        if (backend.Clock.GetUtcNow().ToUnixTimeMilliseconds() < match.Deadline)
        {
            throw CallRefusedException.Conflict("the match has time left");
        }
        Decide(tournament, match, side.UserId);
        return Played(match);
    }

    /// <summary>Keeps the side's first report; decides the match once both reports agree.</summary>
    private BackendAnswer End(BackendCall call, TournamentState tournament, BracketMatch match, BracketSide side)
    {
        Opponent(call, match, side);
        var report = new BracketReport(MatchForm.Win(call), MatchForm.CheatByName(call));
        call.FormNumber("mode", int.MinValue, int.MaxValue);
        call.FormNumber("actionCount", 0, int.MaxValue);
        MatchForm.JsonObject(call, "matchLog");
        if (side.Report is not null || match.Decided)
        {
            side.Report ??= report;
            return Played(match);
        }
        side.Report = report;
        var other = match.Other(side).Report;
        if (other is not null && other.Win != report.Win)
        {
            var (winner, loser) = report.Win ? (side, match.Other(side)) : (match.Other(side), side);
            Decide(tournament, match, winner.Report!.Cheat ? loser.UserId : winner.UserId);
        }
        return Played(match);
    }

    private static void Open(BracketMatch match)
    {
        if (match.Decided)
        {
            throw CallRefusedException.Conflict("the match was decided");
        }
    }

    private static void Opponent(BackendCall call, BracketMatch match, BracketSide side)
    {
        if (MatchForm.OpponentId(call) != match.Other(side).UserId)
        {
            throw CallRefusedException.BadInput("the call names another opponent than the match");
        }
    }

    private static BackendAnswer Played(BracketMatch match) => BackendAnswer.Data(new { matchId = match.Id });

    /// <summary>Ends the match for the winner and moves it on: into the next round once the neighbouring match is decided, or to the prize.</summary>
    private void Decide(TournamentState tournament, BracketMatch match, string winnerId)
    {
        match.WinnerId = winnerId;
        match.Status = TournamentState.Ended;
        if (match.Round == tournament.Rounds)
        {
            tournament.WinnerId = winnerId;
            tournament.Status = TournamentState.Ended;
            return;
        }
        var neighbour = tournament.Matches.Find(other => other.Round == match.Round && other.Index == (match.Index ^ 1));
        if (neighbour is { Decided: true })
        {
            var (first, second) = match.Index < neighbour.Index ? (match, neighbour) : (neighbour, match);
            Open(tournament, match.Round + 1, match.Index / 2, first.WinnerId, second.WinnerId);
        }
    }

    private BackendAnswer Reward(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        var (cgc, igc, account) = Tournaments.Change(tournamentId, tournament =>
        {
            if (tournament is null)
            {
                throw NoSuchTournament();
            }
            if (tournament.Status != TournamentState.Ended || tournament.WinnerId != call.UserId)
            {
                throw new CallRefusedException(StatusCodes.Status403Forbidden, "only the final winner of an ended tournament is rewarded");
            }
            if (tournament.PrizePaid)
            {
                throw CallRefusedException.Conflict("the prize was paid");
            }
            tournament.PrizePaid = true;
            var cgcPrize = tournament.BetCurrency == ChallengeHandlers.CgcCurrency ? tournament.Prize : 0;
            backend.Ledger.Apply(call.UserId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), tournament.Prize));
            return (cgcPrize, tournament.Prize - cgcPrize, backend.Accounts.Update(call.UserId, changed => changed.TournamentId = string.Empty));
        });
        return BackendAnswer.Data(new { cgcReward = cgc, igcReward = igc, igc = account.Igc, cgc = account.Cgc });
    }

    /// <summary>Leaves the tournament: before the start with the stake refunded, after it without.</summary>
    private BackendAnswer Quit(BackendCall call)
    {
        var tournamentId = TournamentId(call);
        Tournaments.Change(tournamentId, tournament =>
        {
            var player = tournament?.Player(call.UserId) ?? throw NotAPlayer();
            if (tournament!.Status == TournamentState.Waiting)
            {
                tournament.Players.Remove(player);
                backend.Ledger.Apply(call.UserId, (ChallengeHandlers.BalanceOf(tournament.BetCurrency), tournament.Bet));
                if (tournament.Players.Count == 0)
                {
                    tournament.Status = TournamentState.Quit;
                }
            }
            else
            {
                player.Status = TournamentPlayer.Quit;
            }
            backend.Accounts.Update(call.UserId, changed => changed.TournamentId = string.Empty);
            return true;
        });
        return BackendAnswer.Done();
    }

    private static string TournamentId(BackendCall call) => MatchForm.Id(call, "tournamentId");

    private static CallRefusedException NoSuchTournament() => new(StatusCodes.Status404NotFound, "no such tournament");

    private static CallRefusedException NotAPlayer() => new(StatusCodes.Status403Forbidden, "the caller does not play in the tournament");
}
