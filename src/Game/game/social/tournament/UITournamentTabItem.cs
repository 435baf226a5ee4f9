using game.battle;
using game.lobby.popups;
using game_service;
using kolra.ui.tabs;

namespace game.social.tournament;

/// <summary>
/// The tournament tab's label. A player registered in a tournament is taken back to its bracket: the tournament is
/// read behind a loading popup and the bracket's phase follows; a tournament that can no longer be read is dropped
/// and the tab opens as any other. Without a registered tournament a press opens the tab.
/// </summary>
public sealed class UITournamentTabItem : UITabItem
{
    /// <summary>The read of the last press; complete when none runs.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    public override void OnClick()
    {
        if (GameService.CurrentTournamentId.Length == 0)
        {
            base.OnClick();
            return;
        }
        Pending = ReturnToBracket(GameService.CurrentTournamentId);
    }

    private async Task ReturnToBracket(string tournamentId)
    {
        var popup = LoadingPopup.Show();
        var read = await TournamentManager.SetCurrentAsync(tournamentId);
        popup.Hide();
        if (read)
        {
            GameManager.Current?.PhaseManager.ChangePhase(PhaseId.TournamentMap);
            return;
        }
        TournamentManager.ClearCache();
        base.OnClick();
    }
}
