using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using game.battle;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// Tournament calls: creating and joining a tournament with its stake, reading it with its bracket, each bracket
/// match's entry, start, exit, forced end and end, the final reward and quitting. A bracket match id always travels
/// under the tournament-match key; the shared roles use the match calls' keys.
/// </summary>
public static partial class GameService
{

    /// <summary>The stake currency and deck mode travel as their numbers.</summary>
    public static Task<RequestCreateTournamentResult> CreateTournament(int bet, BetCurrency betCurrency, DeckMode deckMode, int size) =>
        ValidatedCall(nameof(CreateTournament), () => GameServiceAPI.Post<RequestCreateTournamentResult>(TournamentRoutes.CreateTournament,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.Bet, bet, FormFields.BetCurrency, (int)betCurrency, FormFields.DeckMode, (int)deckMode, FormFields.Size, size)));

    /// <summary>Joins with the player's order in the lobby room; the answer carries the balances after the stake.</summary>
    public static Task<RequestJoinTournamentResult> RequestJoinTournament(string tournamentId, int order) =>
        ValidatedCall(nameof(RequestJoinTournament), () => GameServiceAPI.Post<RequestJoinTournamentResult>(TournamentRoutes.JoinTournament,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId, FormFields.Order, order)));

    public static Task<RequestGetTournamentResult> RequestGetTournament(string tournamentId) =>
        ValidatedCall(nameof(RequestGetTournament), () =>
            GameServiceAPI.Get<RequestGetTournamentResult>(GameServiceAPI.Route(TournamentRoutes.GetTournament, tournamentId)));

    public static Task<SimpleResponse> UpdateTournament(string tournamentId) =>
        ValidatedCall(nameof(UpdateTournament), () => GameServiceAPI.Post<SimpleResponse>(TournamentRoutes.UpdateTournament,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId)));

    /// <summary>Tells the backend the player is in the bracket match's room.</summary>
    public static Task<SimpleResponse> JoinTournamentMatch(string tournamentId, string matchId) =>
        BracketMatchCall(nameof(JoinTournamentMatch), TournamentRoutes.JoinTournamentMatch, tournamentId, matchId);

    /// <summary>Tells the backend the player backed out of the bracket match before it was played.</summary>
    public static Task<SimpleResponse> LeftTournamentMatch(string tournamentId, string matchId) =>
        BracketMatchCall(nameof(LeftTournamentMatch), TournamentRoutes.LeftTournamentMatch, tournamentId, matchId);

    /// <summary>Registers the start of the bracket match against the opponent.</summary>
    public static Task<SimpleResponse> RequestPlayTournamentMatch(string tournamentId, string matchId, string opponentId) =>
        ValidatedCall(nameof(RequestPlayTournamentMatch), () => GameServiceAPI.Post<SimpleResponse>(TournamentRoutes.PlayTournamentMatch,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId, FormFields.TournamentMatchId, matchId, FormFields.OpponentId, opponentId,
                FormFields.SessionId, SessionId)));

    /// <summary>Ends the bracket match whose opponent left after its start was sent.</summary>
    public static Task<TournamentPlayResult> ForceTournamentMatchEnd(string tournamentId, string matchId, string opponentID, string reason) =>
        ValidatedCall(nameof(ForceTournamentMatchEnd), () => GameServiceAPI.Post<TournamentPlayResult>(TournamentRoutes.ForceTournamentMatchEnd,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId, FormFields.TournamentMatchId, matchId, FormFields.OpponentId, opponentID,
                FormFields.Reason, reason, FormFields.SessionId, SessionId)));

    /// <summary>Reports the end of the bracket match; the cheat state travels as its name.</summary>
    public static Task<TournamentPlayResult> UpdateEndTournamentMatch(string tournamentId, MatchResult matchResult, CheatState cheatState) =>
        ValidatedCall(nameof(UpdateEndTournamentMatch), () => GameServiceAPI.Post<TournamentPlayResult>(TournamentRoutes.EndTournamentMatch,
            WebRequestBuilder.BuilFormWithEncrypt(
                FormFields.TournamentId, tournamentId,
                FormFields.TournamentMatchId, matchResult.matchId,
                FormFields.OpponentId, matchResult.opponentId,
                FormFields.Win, matchResult.won ? 1 : 0,
                FormFields.Mode, matchResult.modeId,
                FormFields.ActionCount, matchResult.actionCount,
                FormFields.Cheat, cheatState,
                FormFields.SessionId, SessionId,
                FormFields.MatchLog, matchResult.latencyLog)));

    public static Task<TournamentRewardResult> ReceiveTournamentReward(string tournamentId) =>
        ValidatedCall(nameof(ReceiveTournamentReward), () => GameServiceAPI.Post<TournamentRewardResult>(TournamentRoutes.TournamentReward,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId)));

    /// <summary>Quits the tournament with a plain form; the answer is not read and a failure is only logged.</summary>
    public static async Task QuitTournament(string tournamentId)
    {
        if (!await ValidateToken(false))
        {
            return;
        }
        try
        {
            await GameServiceAPI.Post(TournamentRoutes.QuitTournament, WebRequestBuilder.BuilForm(FormFields.TournamentId, tournamentId));
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(nameof(QuitTournament) + ": " + exception.Message);
        }
    }

    private static Task<SimpleResponse> BracketMatchCall(string name, string action, string tournamentId, string matchId) =>
        ValidatedCall(name, () => GameServiceAPI.Post<SimpleResponse>(action,
            WebRequestBuilder.BuilFormWithEncrypt(FormFields.TournamentId, tournamentId, FormFields.TournamentMatchId, matchId, FormFields.SessionId, SessionId)));
}
