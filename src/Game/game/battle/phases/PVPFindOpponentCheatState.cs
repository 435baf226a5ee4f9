/// <summary>The developer's cheat opponent search.</summary>
public sealed class PVPFindOpponentCheatState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPFindOpponentCheat;
}
