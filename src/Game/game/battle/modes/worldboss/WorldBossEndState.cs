namespace game.battle.modes.worldboss;

/// <summary>The end of a world boss run; no hook does anything.</summary>
public sealed class WorldBossEndState : PhaseState
{
    public override PhaseId Id => PhaseId.WorldBossEnd;
}
