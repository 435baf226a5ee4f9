/// <summary>The online search for a co-op partner.</summary>
public sealed class CoopFindOpponentState : PhaseState
{
    public override PhaseId Id => PhaseId.CoopFindOpponent;
}
