/// <summary>The end of a player-versus-player match.</summary>
public sealed class PVPEndState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPEnd;
}
