namespace game.battle.phases;

/// <summary>Standing in the lobby between matches; no hook does anything.</summary>
public sealed class StandState : PhaseState
{
    public override PhaseId Id => PhaseId.Stand;
}
