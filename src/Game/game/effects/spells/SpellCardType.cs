namespace game.effects.spells;

/// <summary>The label of a spell card; no rule reads it.</summary>
public enum SpellCardType
{
    ATTACK = 0,
    DEFEND = 1,
    CONTROL = 2,
}
