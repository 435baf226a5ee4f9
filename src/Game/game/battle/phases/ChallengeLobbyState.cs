/// <summary>The list of challenge rooms.</summary>
public sealed class ChallengeLobbyState : PhaseState
{
    public override PhaseId Id => PhaseId.ChallengeLobby;
}
