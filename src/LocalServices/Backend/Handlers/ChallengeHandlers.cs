using LocalServices.Backend.Matches;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Challenge matches while the backend allows them (otherwise each route answers an error status): one stake per
/// side, equal on both sides and in the currency the match was created for, taken through the ledger; the ends pay the
/// pool to the agreed winner; a forced end, when the opponent left, refunds the caller's own stake once.
/// </summary>
internal sealed class ChallengeHandlers(BackendService backend)
{
    public const int IgcCurrency = 0;
    public const int CgcCurrency = 1;

    private const int MaxReasonLength = 128;

    private static readonly Dictionary<string, int> s_currencies = new(StringComparer.Ordinal) { ["IGC"] = IgcCurrency, ["eCGC"] = CgcCurrency };

    private static readonly HashSet<string> s_deckModes = new(StringComparer.Ordinal) { "Normal", "Random" };

    private MatchStore Matches => backend.Matches;

    public void Map(BackendRoutes routes)
    {
        routes.Get("match/challenge-check", RouteAccess.Account, Check);
        routes.Post("match/play-challenge", RouteAccess.Account, call => WhileEnabled(() => Play(call)));
        routes.Post("match/force-challenge-end", RouteAccess.Account, call => WhileEnabled(() => ForceEnd(call)));
    }

    /// <summary>The ledger's balance kind of a stake currency.</summary>
    public static int BalanceOf(int currency) => currency == CgcCurrency ? BackendLedger.Cgc : BackendLedger.Igc;

    private BackendAnswer Check(BackendCall call) => WhileEnabled(() => BackendAnswer.Ok(new { code = ResultCodes.Success, err = string.Empty }));

    private BackendAnswer WhileEnabled(Func<BackendAnswer> handle) =>
        backend.Options.ChallengesEnabled
            ? handle()
            : BackendAnswer.Error(StatusCodes.Status403Forbidden, ResultCodes.RequestError, "challenges are switched off");

    private BackendAnswer Play(BackendCall call)
    {
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.OpponentId(call);
        var stakes = backend.MatchPayments.Catalogue.Challenge;
        var bet = call.FormNumber("bet", stakes.MinBet, stakes.MaxBet);
        if (!s_currencies.TryGetValue(call.FormValue("betCurrency") ?? string.Empty, out var currency))
        {
            throw CallRefusedException.BadInput("betCurrency is not a stake currency");
        }
        if (!s_deckModes.Contains(call.FormValue("deckMode") ?? string.Empty))
        {
            throw CallRefusedException.BadInput("deckMode is not a deck mode");
        }
        if (opponentId == call.UserId)
        {
            throw CallRefusedException.BadInput("a player cannot be its own opponent");
        }
        var account = Matches.Change(matchId, match =>
        {
            if (match is null)
            {
                throw MatchForm.NoSuchMatch();
            }
            if (match.BetCurrency != currency)
            {
                throw CallRefusedException.BadInput("the match was created for another currency");
            }
            if (match.Sides.Count == 1 && match.Sides[0].Stake != bet)
            {
                throw CallRefusedException.BadInput("both sides stake the same amount");
            }
            MatchHandlers.Register(match, call.UserId, opponentId, MatchForm.Challenge, botProfile: false);
            match.Side(call.UserId)!.Stake = bet;
            return backend.Ledger.Apply(call.UserId, (BalanceOf(currency), -bet));
        });
        return BackendAnswer.Ok(new { code = ResultCodes.Success, cgc = account.Cgc });
    }

    /// <summary>Ends the caller's challenge without a result and gives its stake back, once; the pool is no longer paid.</summary>
    private BackendAnswer ForceEnd(BackendCall call)
    {
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.Id(call, "opponentId");
        call.FormValue("reason", MaxReasonLength);
        var answer = Matches.Change(matchId, match =>
        {
            if (match?.Side(call.UserId) is not { } side || match.Mode != MatchForm.Challenge)
            {
                throw MatchForm.NoSuchMatch();
            }
            if (side.OpponentId != opponentId)
            {
                throw CallRefusedException.BadInput("the end names another opponent than the match");
            }
            if (side.RefundAnswer is not null)
            {
                return side.RefundAnswer;
            }
            if (match.Decided)
            {
                throw CallRefusedException.Conflict("the match was decided");
            }
            match.Forced = true;
            var refund = match.BetCurrency == CgcCurrency ? new SidePay(Cgc: side.Stake) : new SidePay(Igc: side.Stake);
            side.RefundAnswer = backend.MatchPayments.Apply(call.UserId, refund, coop: false);
            return side.RefundAnswer;
        });
        return new BackendAnswer(StatusCodes.Status200OK, answer);
    }
}
