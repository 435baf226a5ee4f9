/// <summary>The offline search for a co-op partner.</summary>
public sealed class CoopFindOpponentOfflineState : PhaseState
{
    public override PhaseId Id => PhaseId.CoopFindOpponentOffline;
}
