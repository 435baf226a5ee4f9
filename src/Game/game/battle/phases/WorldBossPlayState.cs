/// <summary>The play phase of a world boss run.</summary>
public sealed class WorldBossPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.WorldBossPlay;
}
