/// <summary>The online search for a player-versus-player opponent.</summary>
public sealed class PVPFindOpponentState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPFindOpponent;
}
