using game.effects.buffs;
using game.units;

namespace game.effects.synergy;

/// <summary>A synergy's buffs on a mob, with the synergy's conditions.</summary>
public sealed class MobSynergyBuffGroup(MobController mob, IReadOnlyList<SynergyEffectDetail> details, IReadOnlyList<BuffConditionConfig>? conditions)
    : SynergyBuffGroup<MobController, MobBuff>(mob, details, conditions)
{
    protected override MobBuff? CreateBuff(SynergyEffectDetail detail, IReadOnlyList<BuffConditionConfig> conditions) =>
        MobBuffFactory.Create(detail, conditions);
}
