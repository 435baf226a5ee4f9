using game.units;
using kolra.data;

namespace game.effects.buffs;

/// <summary>A condition on the mob's hit points, against its maximum hit points.</summary>
public sealed class MobHealCondition : MobBuffCondition
{
    public MobHealCondition(ConditionValueType valueType, CompareValue compare)
        : base(valueType, compare)
    {
    }

    public override float CurrentValue(MobController mob) => mob.data.currentHp;

    public override float MaxValue(MobController mob) => mob.data.maxHp;
}
