namespace game.effects.synergy;

/// <summary>
/// The buffs made for one unit from a synergy tier's effects, in order; an effect whose kind has no buff is skipped
/// (its factory logs it). Each buff made is added to the unit; removal hands each back to the unit's removal, which
/// ignores one the unit merged into a buff of the same kind it already held.
/// </summary>
public abstract class SynergyBuffGroup<TUnit, TBuff> : ISynergyBuffGroup
    where TUnit : IBuffHolder<TBuff, TUnit>
    where TBuff : class
{
    protected readonly List<TBuff> buffs = new();
    protected TUnit unit;

    protected SynergyBuffGroup(TUnit unit, IReadOnlyList<SynergyEffectDetail> details, IReadOnlyList<BuffConditionConfig>? conditions)
    {
        this.unit = unit;
        var conditionList = conditions ?? [];
        for (var i = 0; i < details.Count; i++)
        {
            var detail = details[i];
            if (CreateBuff(detail, conditionList) is { } buff)
            {
                unit.AddBuff(buff);
                buffs.Add(buff);
            }
        }
    }

    public IReadOnlyList<TBuff> Buffs => buffs;

    public virtual void Remove()
    {
        foreach (var buff in buffs)
        {
            unit.RemoveBuff(buff);
        }
    }

    /// <summary>One buff of the effect, or none.</summary>
    protected abstract TBuff? CreateBuff(SynergyEffectDetail detail, IReadOnlyList<BuffConditionConfig> conditions);
}
