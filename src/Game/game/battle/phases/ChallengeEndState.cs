/// <summary>The end of a challenge match.</summary>
public sealed class ChallengeEndState : PhaseState
{
    public override PhaseId Id => PhaseId.ChallengeEnd;
}
