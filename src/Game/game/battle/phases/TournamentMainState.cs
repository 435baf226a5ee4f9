/// <summary>The tournament tab.</summary>
public sealed class TournamentMainState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMain;
}
