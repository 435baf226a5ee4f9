/// <summary>A tournament match room.</summary>
public sealed class TournamentMatchState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMatch;
}
