using Backend.Contract;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Events;
using LocalServices.Backend.Matches;
using LocalServices.Backend.Quests;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The ends of player-versus-player, co-op and challenge matches. A side's end counts once: every later report of it
/// gets the first answer. A match against a profile or a recorded match is decided on its one report. A match of two
/// accounts is decided once both reported: reports that agree (one win and one loss; in co-op the same bosses
/// cleared) pay both sides, contradicting ones change nothing. The first report waits the backend's set time for the
/// second; when none comes the lone report stands and decides for both sides. Rank points (by the side's rank tier,
/// the medal following), rewards (a player-versus-player match pays them only while the side had energy, a co-op match
/// its currencies only while the side also stood below the co-op CGC cap) and energy
/// come from the match catalogue; a side whose client reported a cheat gains nothing. A challenge pays its stakes to the
/// agreed winner instead. A decided player-versus-player match of two accounts writes each side's ranked history row with
/// both decks as registered. A decided match counts towards each side's quests, played and won, unless reports
/// contradicted each other or the side reported a cheat, and towards the running event (its hero quests by the
/// heroes of the side's deck; a co-op match also earns event tokens).
/// </summary>
internal sealed class MatchEndHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, TimeProvider clock, AccountStore accounts,
    MatchStore matches, RankedPlay rankedPlay, MatchPayments matchPayments, QuestProgress quests, EventProgress events,
    MatchWaits matchWaits, ChallengeHandlers challenges)
{
    private MatchStore Matches => matches;

    private MatchPayments Payments => matchPayments;

    internal Task<BackendAnswer> EndPvp(BackendCall call)
    {
        if (!MatchForm.SessionHolds(call))
        {
            return Task.FromResult(MatchForm.InvalidSession());
        }
        var report = new MatchReport(MatchForm.Win(call), 0, MatchForm.CheatByNumber(call));
        call.FormValue(FormFields.ProfileId, MatchForm.MaxIdLength);
        MatchForm.JsonObject(call, FormFields.EventSummary);
        return End(call, MatchForm.Pvp, report);
    }

    internal Task<BackendAnswer> EndCoop(BackendCall call)
    {
        if (!MatchForm.SessionHolds(call))
        {
            return Task.FromResult(MatchForm.InvalidSession());
        }
        var cheat = MatchForm.CheatByName(call);
        var summary = MatchForm.JsonObject(call, FormFields.EventSummary);
        var bosses = summary.TryGetProperty("countBoss", out var count) && count.TryGetInt32(out var number) && number >= 0
            ? number
            : throw CallRefusedException.BadInput("the event summary holds no boss count");
        return End(call, MatchForm.Coop, new MatchReport(false, bosses, cheat));
    }

    internal Task<BackendAnswer> EndChallenge(BackendCall call) =>
        End(call, MatchForm.Challenge, new MatchReport(MatchForm.Win(call), 0, MatchForm.CheatByName(call)));

    /// <summary>Stores the side's report and answers it once the match is decided, waiting for the other side's first.</summary>
    private async Task<BackendAnswer> End(BackendCall call, int mode, MatchReport report)
    {
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.OpponentId(call);
        call.FormNumber(FormFields.Mode, int.MinValue, int.MaxValue);
        call.FormNumber(FormFields.ActionCount, 0, int.MaxValue);
        MatchForm.JsonObject(call, FormFields.MatchLog);
        var decided = matchWaits.Decided(matchId);
        var answer = Matches.Change(matchId, match =>
        {
            var side = Reporter(match, call.UserId, mode, opponentId);
            if (side.Answer is null)
            {
                side.Report ??= report;
                if (match!.BotProfile || match.Sides.All(each => each.Report is not null))
                {
                    Decide(match);
                }
            }
            return side.Answer;
        });
        if (answer is null)
        {
            await Task.WhenAny(decided, Task.Delay(TimeSpan.FromSeconds(options.MatchReportWaitSeconds), clock));
            answer = Matches.Change(matchId, match =>
            {
                if (!match!.Decided)
                {
                    Decide(match);
                }
                return match.Side(call.UserId)!.Answer!;
            });
        }
        matchWaits.Release(matchId);
        return new BackendAnswer(StatusCodes.Status200OK, answer);
    }

    /// <summary>The caller's side of a match of the mode it registered, naming its registered opponent, that may still end.</summary>
    private static MatchSide Reporter(MatchState? match, string userId, int mode, string opponentId)
    {
        if (match?.Side(userId) is not { } side)
        {
            throw MatchForm.NoSuchMatch();
        }
        if (match.Mode != mode)
        {
            throw CallRefusedException.BadInput("the match was registered for another mode");
        }
        if (side.OpponentId != opponentId)
        {
            throw CallRefusedException.BadInput("the report names another opponent than the match");
        }
        if (side.Answer is not null)
        {
            return side;
        }
        if (match.Canceled || match.Forced)
        {
            throw CallRefusedException.Conflict("the match was ended without a result");
        }
        if (!match.BotProfile && match.Sides.Count < 2)
        {
            throw CallRefusedException.Conflict("the opponent never joined the match");
        }
        return side;
    }

    /// <summary>Decides the match on the reports it holds (one, or both) and writes every side's answer; the waiters are released after the commit.</summary>
    private void Decide(MatchState match)
    {
        var reported = match.Sides.Where(side => side.Report is not null).ToList();
        var agreed = reported.Count == 1 || Agree(match.Mode, reported[0].Report!, reported[1].Report!);
        var claim = reported[0];
        var pointsBefore = match.Sides.ToDictionary(side => side.UserId, side => accounts.Find(side.UserId)!.RankingPoint);
        foreach (var side in match.Sides)
        {
            var pay = agreed ? PayOf(match, side, claim) : SidePay.Nothing;
            var cheated = side.Report is { Cheat: true };
            if (cheated)
            {
                pay = pay.WithoutGains();
            }
            side.Answer = Payments.Apply(side.UserId, pay, coop: match.Mode == MatchForm.Coop);
            if (agreed && !cheated)
            {
                CountForQuests(match, side, claim);
            }
        }
        if (agreed && match.Mode == MatchForm.Pvp && match.Sides.Count == 2)
        {
            RecordRanked(match, claim, pointsBefore);
        }
        match.Decided = true;
        var matchId = match.Id;
        unitOfWork.AfterCommit(() => matchWaits.Release(matchId));
    }

    /// <summary>Writes the history rows of a decided ranked match of two accounts: both decks, rank points and the winner.</summary>
    private void RecordRanked(MatchState match, MatchSide claimant, Dictionary<string, int> pointsBefore)
    {
        var (user, opponent) = (match.Sides[0], match.Sides[1]);
        var (userAccount, opponentAccount) = (accounts.Find(user.UserId)!, accounts.Find(opponent.UserId)!);
        var winner = Won(user, claimant) ? user.UserId : opponent.UserId;
        rankedPlay.Record(new RankHistoryRow(
            user.UserId, userAccount.Name, HeroIdText(user), userAccount.RankingPoint, userAccount.RankingPoint - pointsBefore[user.UserId],
            opponent.UserId, opponentAccount.Name, HeroIdText(opponent), opponentAccount.RankingPoint,
            opponentAccount.RankingPoint - pointsBefore[opponent.UserId], winner), user.Deck, opponent.Deck);
    }

    private static string HeroIdText(MatchSide side) => string.Join(MatchHandlers.HeroIdSeparator, side.Deck.Select(card => card.Id));

    /// <summary>
    /// Counts a decided match towards the side's quests: played, and won when the side won a match that has a winner;
    /// a ranked match counts as ranked played and won too.
    /// </summary>
    private void CountForQuests(MatchState match, MatchSide side, MatchSide claimant)
    {
        quests.Count(side.UserId, QuestGoals.MatchPlayed);
        if (match.Mode == MatchForm.Pvp)
        {
            quests.Count(side.UserId, QuestGoals.RankedPlayed);
        }
        events.CountHeroMatch(side.UserId, matches.PlayedDeck(side.UserId).Select(static card => card.HeroId));
        if (match.Mode == MatchForm.Coop)
        {
            events.EarnCoopTokens(side.UserId);
        }
        if (match.Mode != MatchForm.Coop && Won(side, claimant))
        {
            quests.Count(side.UserId, QuestGoals.MatchWon);
            if (match.Mode == MatchForm.Pvp)
            {
                quests.Count(side.UserId, QuestGoals.RankedWon);
            }
        }
    }

    private static bool Won(MatchSide side, MatchSide claimant) => side == claimant ? claimant.Report!.Win : !claimant.Report!.Win;

    private static bool Agree(int mode, MatchReport first, MatchReport second) =>
        mode == MatchForm.Coop ? first.Bosses == second.Bosses : first.Win != second.Win;

    /// <summary>What a side gets when the reports agree, or when the claim of the one report stands for both sides.</summary>
    private SidePay PayOf(MatchState match, MatchSide side, MatchSide claimant)
    {
        var won = Won(side, claimant);
        return match.Mode switch
        {
            MatchForm.Coop => Payments.Coop(claimant.Report!.Bosses, accounts.Find(side.UserId)!),
            MatchForm.Challenge => won ? ChallengeHandlers.Pay(match, challenges.RewardFor(side.Stake)) : SidePay.Nothing,
            _ => Payments.Pvp(won, accounts.Find(side.UserId)!),
        };
    }
}
