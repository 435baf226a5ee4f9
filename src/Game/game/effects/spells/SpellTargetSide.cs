namespace game.effects.spells;

/// <summary>Whose board a spell card acts on: the caster's own, or the caster's opponent's.</summary>
public enum SpellTargetSide
{
    Player = 0,
    Opponent = 1,
}
