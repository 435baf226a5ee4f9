namespace game.effects.spells;

/// <summary>One effect of a spell card, as its data lists it: chance 1 and no timed end unless set.</summary>
public class SpellEffectConfig : SpellConfig
{
}
