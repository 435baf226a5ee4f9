namespace game.effects.status;

/// <summary>The amount an effect changed its unit by, undone exactly at its end, by it or by the effect that took its place.</summary>
public sealed record AppliedAmount : EmptyBattleRecord
{
    public float amount;
}
