using game.battle.board;
using game.core;
using game.effects.status.hero;
using game.units.heroes;

namespace game.effects.spells;

/// <summary>
/// Every hero, now and later, once, but the heroes of the world boss event: a lasting cut of its attack by the flat
/// amount and the percentage.
/// </summary>
public sealed class WBHeroBuffSpellEffect(SpellEffectConfig config, CharacterController side) : EachHeroSpellEffect(config, side)
{
    protected override bool Accepts(HeroController hero) =>
        GameConfig.Ins?.worldBossMode.heroBuffEvent.Contains(hero.HeroId) != true;

    protected override void ServeHero(HeroController hero) =>
        hero.AddStatusEffect(new HeroAttackReduceEffect(0, config.flatValue, config.percentValue));
}
