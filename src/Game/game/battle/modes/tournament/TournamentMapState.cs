using game.social.tournament;

namespace game.battle.modes.tournament;

/// <summary>
/// The tournament bracket, shown on entering. While no match-room join runs, the player's match whose backend countdown ran out while it
/// waited to be entered expires (the bracket shows the time-out) and the tournament cache is dropped: the player is
/// out of the tournament on this device.
/// </summary>
public sealed class TournamentMapState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMap;

    /// <summary>Shows the bracket screen with the cached tournament, when there is one.</summary>
    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        if (TournamentManager.CurrentTournament is { } tournament)
        {
            TournamentMapView.Show(tournament);
        }
    }

    public override void OnFrame()
    {
        if (!TournamentManager.IsJoiningMatch && TournamentManager.CurrentMatch is { status: global::Backend.Contract.Records.TournamentStatus.Prepare } match && match.CountdownOver)
        {
            match.Expire();
            TournamentManager.ClearCache();
        }
    }
}
