using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Matches;
using LocalServices.Cloud;
using LocalServices.Wire;
using Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Challenge matches while the backend allows them (otherwise each play and end route answers an error status; the check tells the switch): one stake per
/// side, a bet of the served table, equal on both sides and in the currency the match was created for, taken once
/// through the ledger (a repeated request answers the same balance; a balance short of the bet takes nothing); the ends
/// pay the table's reward to the agreed winner and burn the rest of the two stakes. A forced end, when the opponent
/// left, settles once: after both stakes the one left wins the reward, before that it gets its own stake back.
/// </summary>
internal sealed class ChallengeHandlers(BackendOptions options, CloudService cloud, AccountStore accounts, BackendLedger ledger,
    MatchStore matches, MatchPayments matchPayments)
{
    public const int IgcCurrency = 0;
    public const int CgcCurrency = 1;

    private const int MaxReasonLength = 128;

    private static readonly Dictionary<string, int> s_currencies = new(StringComparer.Ordinal) { ["IGC"] = IgcCurrency, ["eCGC"] = CgcCurrency };

    private static readonly HashSet<string> s_deckModes = new(StringComparer.Ordinal) { "Normal", "Random" };

    private MatchStore Matches => matches;

    /// <summary>The ledger's balance kind of a stake currency.</summary>
    public static int BalanceOf(int currency) => currency == CgcCurrency ? BackendLedger.Cgc : BackendLedger.Igc;

    /// <summary>The bet table the cloud's remote configuration serves, or the shared default table.</summary>
    public IReadOnlyList<(int Bet, int Reward)> ServedTable() =>
        ChallengeStakeTable.Parse(cloud.RemoteConfig.Get(ChallengeStakeTable.BetTableKey)) ?? ChallengeStakeTable.Default;

    /// <summary>What the winner of a challenge of the bet receives: the table's reward of the bet, or the whole pool for a bet the table no longer lists.</summary>
    public int RewardFor(int bet)
    {
        foreach (var (tableBet, reward) in ServedTable())
        {
            if (tableBet == bet)
            {
                return reward;
            }
        }
        return 2 * bet;
    }

    /// <summary>The pay of a reward in the match's currency.</summary>
    public static SidePay Pay(MatchState match, int amount) =>
        match.BetCurrency == CgcCurrency ? new SidePay(Cgc: amount) : new SidePay(Igc: amount);

    /// <summary>Tells the caller whether challenges are switched on; the check itself is answered either way.</summary>
    internal BackendAnswer Check(BackendCall call) =>
        BackendAnswer.Ok(new ChallengeCheckResult { challengeEnabled = options.ChallengesEnabled });

    internal BackendAnswer WhileEnabled(Func<BackendAnswer> handle) =>
        options.ChallengesEnabled
            ? handle()
            : BackendAnswer.Error(StatusCodes.Status403Forbidden, ResponseCode.REQUEST_ERROR, "challenges are switched off");

    internal BackendAnswer Play(BackendCall call)
    {
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.OpponentId(call);
        var bet = call.FormNumber(FormFields.Bet, 1, int.MaxValue);
        if (!ServedTable().Any(entry => entry.Bet == bet))
        {
            throw CallRefusedException.BadInput("bet is not a level of the bet table");
        }
        if (!s_currencies.TryGetValue(call.FormValue(FormFields.BetCurrency) ?? string.Empty, out var currency))
        {
            throw CallRefusedException.BadInput("betCurrency is not a stake currency");
        }
        if (!s_deckModes.Contains(call.FormValue(FormFields.DeckMode) ?? string.Empty))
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
            if (match.Side(call.UserId) is { } staked)
            {
                if (staked.Stake != bet || staked.OpponentId != opponentId)
                {
                    throw CallRefusedException.Conflict("the side is registered with another stake or opponent");
                }
                return accounts.Find(call.UserId)!;
            }
            if (match.Sides.Count == 1 && match.Sides[0].Stake != bet)
            {
                throw CallRefusedException.BadInput("both sides stake the same amount");
            }
            MatchHandlers.Register(match, call.UserId, opponentId, MatchForm.Challenge, botProfile: false);
            match.Side(call.UserId)!.Stake = bet;
            return ledger.Apply(call.UserId, (BalanceOf(currency), -bet));
        });
        return BackendAnswer.Ok(new RequestChallengeResult { cgc = account.Cgc });
    }

    /// <summary>
    /// Ends the caller's challenge, once, because its opponent left: after both stakes the caller wins the reward, before
    /// that it gets its own stake back; the match then takes no end report.
    /// </summary>
    internal BackendAnswer ForceEnd(BackendCall call)
    {
        var matchId = MatchForm.MatchId(call);
        var opponentId = MatchForm.Id(call, FormFields.OpponentId);
        call.FormValue(FormFields.Reason, MaxReasonLength);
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
            if (match.Decided || match.Forced)
            {
                throw CallRefusedException.Conflict("the match was settled");
            }
            match.Forced = true;
            var bothStaked = match.Sides.Count == 2 && match.Sides.TrueForAll(each => each.Stake > 0);
            var pay = Pay(match, bothStaked ? RewardFor(side.Stake) : side.Stake);
            side.RefundAnswer = matchPayments.Apply(call.UserId, pay, coop: false);
            return side.RefundAnswer;
        });
        return new BackendAnswer(StatusCodes.Status200OK, answer);
    }
}
