namespace game.effects.status;

/// <summary>The flat and percent attack-damage change an effect made, undone exactly at its end.</summary>
public sealed record AppliedAttackChange : EmptyBattleRecord
{
    public int flat;
    public float percent;

    /// <summary>The record holds the change.</summary>
    public AppliedAttackChange Holding(int flat, float percent)
    {
        (this.flat, this.percent) = (flat, percent);
        return this;
    }
}
