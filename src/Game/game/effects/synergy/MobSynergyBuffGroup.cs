using game.effects.buffs;
using game.units;

namespace game.effects.synergy;

/// <summary>A synergy's buffs on a mob, with the synergy's conditions; taken off, the same buffs can be renewed on another mob.</summary>
public sealed class MobSynergyBuffGroup(MobController mob, IReadOnlyList<SynergyEffectDetail> details, IReadOnlyList<BuffConditionConfig>? conditions)
    : SynergyBuffGroup<MobController, MobBuff>(mob, details, conditions)
{
    /// <summary>The effects the buffs were made from.</summary>
    public IReadOnlyList<SynergyEffectDetail> Details { get; } = details;

    /// <summary>
    /// Each buff renewed as made and added to the mob, in order, as a new group of the same effects would; refused,
    /// with nothing changed, while any buff is still applied.
    /// </summary>
    public bool TryRenewOn(MobController next)
    {
        foreach (var buff in buffs)
        {
            if (buff.IsApplied)
            {
                return false;
            }
        }
        unit = next;
        foreach (var buff in buffs)
        {
            buff.Renew();
            next.AddBuff(buff);
        }
        return true;
    }

    protected override MobBuff? CreateBuff(SynergyEffectDetail detail, IReadOnlyList<BuffConditionConfig> conditions) =>
        MobBuffFactory.Create(detail, conditions);
}
