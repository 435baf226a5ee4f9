/// <summary>The play phase of a co-op match.</summary>
public sealed class CoopPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.CoopPlay;
}
