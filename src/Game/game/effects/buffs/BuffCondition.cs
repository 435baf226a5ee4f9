using kolra.data;

namespace game.effects.buffs;

/// <summary>
/// A condition on a unit value. As a share of the maximum it holds when the current value compared with that share
/// of the maximum matches (current on the left); as a direct value the configured value is on the left
/// (<c>LessThan</c> 50 holds when 50 is below the current value). Other value types never hold.
/// </summary>
public abstract class BuffCondition<TUnit> : IBuffCondition<TUnit>
{
    public readonly ConditionValueType valueType;
    public readonly CompareValue compare;
    public readonly float percentFactor;

    protected BuffCondition(ConditionValueType valueType, CompareValue compare)
    {
        this.valueType = valueType;
        this.compare = compare;
        percentFactor = valueType == ConditionValueType.PercentOfMaxValue ? compare.value / 100 : 0;
    }

    public virtual bool IsMet(TUnit unit) => valueType switch
    {
        ConditionValueType.PercentOfMaxValue => compare.Compare(CurrentValue(unit), percentFactor * MaxValue(unit)),
        ConditionValueType.DirectValue => compare.ValueMatches(CurrentValue(unit)),
        _ => false,
    };

    public abstract float CurrentValue(TUnit unit);

    public abstract float MaxValue(TUnit unit);
}
