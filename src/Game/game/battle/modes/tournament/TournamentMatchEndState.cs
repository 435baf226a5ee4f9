using Backend.Contract;
using Backend.Contract.Records;
using game.battle.phases;
using game.lobby.popups;
using game.social.tournament;
using game_service;
using game_service.records;

namespace game.battle.modes.tournament;

/// <summary>
/// The end of a tournament match: a match end of kind <see cref="MatchKind.TOURNAMENT"/> whose result it reports to
/// the backend behind the loading popup. An accepted win marks the player's match ended with the player as its
/// winner (when the answer names that match); a refused report or a loss drops the tournament cache.
/// </summary>
public sealed class TournamentMatchEndState : MatchEndState
{
    public override PhaseId Id => PhaseId.TournamentMatchEnd;

    public override MatchKind Kind => MatchKind.TOURNAMENT;

    /// <summary>The report of the last match end, for the end-of-match view to wait for.</summary>
    public Task Report { get; private set; } = Task.CompletedTask;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        if (Result is { } result)
        {
            Report = SendReport(result);
        }
    }

    private static async Task SendReport(MatchResult result)
    {
        var loading = LoadingPopup.Show();
        var answer = await GameService.UpdateEndTournamentMatch(TournamentManager.CurrentTournament?.id ?? string.Empty, result, CheatState.None);
        loading.Hide();
        result.endAccepted = answer.code == ResponseCode.SUCCESS;
        if (!result.endAccepted || !result.won)
        {
            TournamentManager.ClearCache();
            return;
        }
        if (TournamentManager.CurrentMatch is { } match && answer.data?.matchId == match.id)
        {
            match.status = TournamentStatus.Ended;
            match.winnerId = global::kolra.userdata.UserData.UserId;
        }
    }
}
