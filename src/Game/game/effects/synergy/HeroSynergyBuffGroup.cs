using game.effects.buffs;
using game.units.heroes;

namespace game.effects.synergy;

/// <summary>A synergy's buffs on a board hero, with the synergy's conditions; they are not passive, so IgnorePassive leaves them acting.</summary>
public sealed class HeroSynergyBuffGroup(HeroController hero, IReadOnlyList<SynergyEffectDetail> details, IReadOnlyList<BuffConditionConfig>? conditions)
    : SynergyBuffGroup<HeroController, HeroBuff>(hero, details, conditions)
{
    protected override HeroBuff? CreateBuff(SynergyEffectDetail detail, IReadOnlyList<BuffConditionConfig> conditions) =>
        HeroBuffFactory.Create(detail, isPassive: false, conditions);
}
