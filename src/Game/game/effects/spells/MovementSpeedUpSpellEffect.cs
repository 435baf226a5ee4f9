using game.battle.board;
using game.battle.spells;
using game.effects.status.mob;

namespace game.effects.spells;

/// <summary>Every mob of the side walks faster by the percentage for the duration; hastes stack. The mirror shows nothing.</summary>
public sealed class MovementSpeedUpSpellEffect(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public override void Apply()
    {
        foreach (var mob in side.Mobs.ToList())
        {
            mob.AddStatusEffect(new MobHasteEffect(config.percentValue, config.duration));
        }
    }
}
