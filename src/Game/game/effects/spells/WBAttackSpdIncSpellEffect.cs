using game.battle.board;
using game.effects.buffs.hero;
using game.units.heroes;

namespace game.effects.spells;

/// <summary>Every hero, now and later, once: a faster attack for the duration.</summary>
public sealed class WBAttackSpdIncSpellEffect(SpellEffectConfig config, CharacterController side) : EachHeroSpellEffect(config, side)
{
    protected override void ServeHero(HeroController hero) =>
        hero.AddBuff(new HeroAttackSpeedBuff(0, config.percentValue) { Duration = config.duration });
}
