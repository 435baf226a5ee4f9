/// <summary>The play phase of a challenge match.</summary>
public sealed class ChallengePlayState : PhaseState
{
    public override PhaseId Id => PhaseId.ChallengePlay;
}
