/// <summary>The tournament bracket.</summary>
public sealed class TournamentMapState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMap;
}
