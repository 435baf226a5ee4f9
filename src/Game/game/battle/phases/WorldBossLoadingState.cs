/// <summary>The loading of a world boss run.</summary>
public sealed class WorldBossLoadingState : PhaseState
{
    public override PhaseId Id => PhaseId.WorldBossLoading;
}
