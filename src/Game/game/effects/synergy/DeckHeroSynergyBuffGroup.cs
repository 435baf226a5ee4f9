using game.battle.heroes;
using game.effects.buffs;

namespace game.effects.synergy;

/// <summary>A synergy's attribute buffs on a deck card; an effect's trigger, chance, duration and conditions do not apply to them.</summary>
public sealed class DeckHeroSynergyBuffGroup(IngameHero card, IReadOnlyList<SynergyEffectDetail> details)
    : SynergyBuffGroup<IngameHero, DeckBuff>(card, details, null)
{
    protected override DeckBuff? CreateBuff(SynergyEffectDetail detail, IReadOnlyList<BuffConditionConfig> conditions) =>
        HeroAttributeBuffFactory.Create(detail.buff, detail.flatValue, detail.percentValue);
}
