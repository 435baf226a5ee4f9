using game.battle.board;
using game.effects.buffs.hero;
using game.units.heroes;

namespace game.effects.spells;

/// <summary>Every hero, now and later, once: more attack damage for the duration, and more ability power.</summary>
public sealed class WBAttackDmgIncSpellEffect(SpellEffectConfig config, CharacterController side) : EachHeroSpellEffect(config, side)
{
    protected override void ServeHero(HeroController hero)
    {
        hero.AddBuff(new HeroAttackDamageBuff(0, config.percentValue) { Duration = config.duration });
        hero.AddBuff(new HeroAbilityPowerBuff(0, config.percentValue));
    }
}
