using game.battle.board;
using game.battle.spells;
using game.effects.status.hero;

namespace game.effects.spells;

/// <summary>Every hero of the side loses its passives for the duration. The mirror shows nothing.</summary>
public sealed class SealRuneSpellEffect(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public override void Apply()
    {
        foreach (var hero in side.Heroes.ToList())
        {
            hero.AddStatusEffect(new HeroIgnorePassiveEffect(config.duration));
        }
    }
}
