using game.units;

namespace game.effects.buffs.mob;

/// <summary>Each trigger adds its stacks' flat amount and percentage to the mob's armour bonus, up to the stack limit.</summary>
public sealed class MobArmorStackedBuff : MobStackedBuff
{
    public MobArmorStackedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent)
    {
        mob.data.armorBonus.flat += flat;
        mob.data.armorBonus.percent += percent;
    }
}
