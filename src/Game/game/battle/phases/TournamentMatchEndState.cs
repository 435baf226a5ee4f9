/// <summary>The end of a tournament match.</summary>
public sealed class TournamentMatchEndState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMatchEnd;
}
