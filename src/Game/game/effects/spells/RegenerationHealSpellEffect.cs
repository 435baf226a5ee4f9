using game.battle.board;
using game.battle.spells;
using game.effects.status.mob;

namespace game.effects.spells;

/// <summary>Every mob of the side heals the percentage of its hit points over the duration; heals stack. The mirror shows nothing.</summary>
public sealed class RegenerationHealSpellEffect(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public override void Apply()
    {
        foreach (var mob in side.Mobs.ToList())
        {
            mob.AddStatusEffect(MobHealRegenEffect.Take(config.percentValue, config.duration));
        }
    }
}
