using game.battle.board;
using game.effects.spells;

namespace game.battle.spells;

/// <summary>The freeze spell: the base behaviour only, so casting it changes nothing on the side.</summary>
public sealed class FreezeSpell(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side);
