namespace game.effects.status;

/// <summary>The flat and percent attack-damage change an effect made, undone exactly at its end.</summary>
public sealed record AppliedAttackChange(int flat, float percent) : EmptyBattleRecord;
