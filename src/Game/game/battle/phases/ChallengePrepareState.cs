/// <summary>The ready handshake of a challenge match.</summary>
public sealed class ChallengePrepareState : PhaseState
{
    public override PhaseId Id => PhaseId.ChallengePrepare;
}
