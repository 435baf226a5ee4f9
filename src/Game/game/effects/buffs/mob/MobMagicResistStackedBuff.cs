using game.units;

namespace game.effects.buffs.mob;

/// <summary>Each trigger adds its stacks' flat amount and percentage to the mob's magic resist bonus, up to the stack limit.</summary>
public sealed class MobMagicResistStackedBuff : MobStackedBuff
{
    public MobMagicResistStackedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent)
    {
        mob.data.magicResistBonus.flat += flat;
        mob.data.magicResistBonus.percent += percent;
    }
}
