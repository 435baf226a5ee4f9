/// <summary>The play phase of a tournament match.</summary>
public sealed class TournamentMatchPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentMatchPlay;
}
