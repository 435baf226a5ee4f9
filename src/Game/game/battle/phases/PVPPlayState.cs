/// <summary>The play phase of an online or bot player-versus-player match.</summary>
public sealed class PVPPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPPlay;
}
