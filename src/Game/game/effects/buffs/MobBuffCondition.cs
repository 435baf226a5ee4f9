using game.units;
using kolra.data;

namespace game.effects.buffs;

/// <summary>A condition on a value of a road unit.</summary>
public abstract class MobBuffCondition : BuffCondition<MobController>
{
    protected MobBuffCondition(ConditionValueType valueType, CompareValue compare)
        : base(valueType, compare)
    {
    }
}
