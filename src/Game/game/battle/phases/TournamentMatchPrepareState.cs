/// <summary>The ready handshake of a tournament match.</summary>
public sealed class TournamentMatchPrepareState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMatchPrepare;
}
