/// <summary>A player-versus-player match against a given profile.</summary>
public sealed class PVPFindOpponentProfileState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPFindOpponentProfile;
}
