/// <summary>A player-versus-player match against a bot replaying a recorded match, or against the coach.</summary>
public sealed class PVPFindOpponentOfflineState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPFindOpponentOffline;
}
