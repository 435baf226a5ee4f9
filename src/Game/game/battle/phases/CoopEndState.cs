/// <summary>The end of a co-op match.</summary>
public sealed class CoopEndState : PhaseState
{
    public override PhaseId Id => PhaseId.CoopEnd;
}
