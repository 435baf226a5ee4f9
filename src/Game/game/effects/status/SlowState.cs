namespace game.effects.status;

/// <summary>The slow factor a slow actually put on the mob's speed (0 when a blocking kind kept it off).</summary>
public sealed record SlowState : EmptyBattleRecord
{
    public float applied;
}
