using Backend.Contract;
using Backend.Contract.Records;
using game.battle;
using game.liveops;
using game.network;
using game.playerdata;
using game_service;
using game_service.records;

namespace game.competition;

/// <summary>
/// Ranked matches and tournament matches between accounts of one client, each side registered and reported from its
/// own sign-in with the match calls, so that the backend decides them as it decides matches between two devices.
/// </summary>
public sealed class RankedPlays(RankedAccounts accounts)
{
    /// <summary>
    /// A PvP match the winner creates; both register their decks; the loser's end is sent and, while the backend holds
    /// it waiting for the other side, the winner's end follows. False when the backend refused a step.
    /// </summary>
    public async Task<bool> PlayRanked(int winner, int loser)
    {
        await accounts.SwitchTo(winner, withCards: true);
        var matchId = (await GameService.CreateMatch(BetCurrency.NONE)).matchId;
        if (!await Register(matchId, accounts.UserId(loser)))
        {
            return false;
        }
        await accounts.SwitchTo(loser, withCards: true);
        if (!await Register(matchId, accounts.UserId(winner)))
        {
            return false;
        }
        var lost = GameService.UpdateEndPVP(Result(matchId, accounts.UserId(winner), won: false), CheatState.None);
        await accounts.SwitchTo(winner, withCards: false);
        var won = await GameService.UpdateEndPVP(Result(matchId, accounts.UserId(loser), won: true), CheatState.None);
        return won.code == ResponseCode.SUCCESS && (await lost).code == ResponseCode.SUCCESS;
    }

    /// <summary>
    /// Both sides of a bracket match enter its room and ask to play, then report it, the winner first; false when the
    /// backend refused a step.
    /// </summary>
    public async Task<bool> PlayBracketMatch(string tournamentId, TournamentMatchData match, int winner, int loser)
    {
        var sides = new[] { (winner, loser, true), (loser, winner, false) };
        foreach (var (side, _, _) in sides)
        {
            await accounts.SwitchTo(side, withCards: false);
            if ((await GameService.JoinTournamentMatch(tournamentId, match._id)).code != ResponseCode.SUCCESS)
            {
                return false;
            }
        }
        foreach (var (side, other, _) in sides)
        {
            await accounts.SwitchTo(side, withCards: false);
            if ((await GameService.RequestPlayTournamentMatch(tournamentId, match._id, accounts.UserId(other))).code != ResponseCode.SUCCESS)
            {
                return false;
            }
        }
        foreach (var (side, other, won) in sides)
        {
            await accounts.SwitchTo(side, withCards: false);
            var end = await GameService.UpdateEndTournamentMatch(tournamentId, Result(match._id, accounts.UserId(other), won), CheatState.None);
            if (end.code != ResponseCode.SUCCESS)
            {
                return false;
            }
        }
        return true;
    }

    private static async Task<bool> Register(string matchId, string opponentId) =>
        (await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, opponentId, GameType.PVP, false)).code == ResponseCode.SUCCESS;

    private static MatchResult Result(string matchId, string opponentId, bool won) => new()
    {
        matchId = matchId,
        opponentId = opponentId,
        won = won,
        modeId = (int)GameType.PVP,
        actionCount = 12,
        latencyLog = new MatchLogger().ToJson(),
        eventSummary = new EventSummary().ToJson(),
    };
}
