namespace game.effects.spells;

/// <summary>What a spell card's caster picks as targets and puts in the cast's target bytes.</summary>
public enum SpellTargetKind
{
    NONE = 0,
    MOB = 1,
    SLOT = 2,
    HERO = 3,
    BOSS = 4,
}
