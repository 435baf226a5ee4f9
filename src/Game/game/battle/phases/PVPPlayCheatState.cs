/// <summary>The developer's cheat play.</summary>
public sealed class PVPPlayCheatState : PhaseState
{
    public override PhaseId Id => PhaseId.PVPPlayCheat;
}
