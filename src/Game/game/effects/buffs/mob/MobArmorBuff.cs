using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the mob's armour bonus by its flat amount and its percentage.</summary>
public sealed class MobArmorBuff : MobStatBuff
{
    public MobArmorBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent)
    {
        mob.data.armorBonus.flat += flat;
        mob.data.armorBonus.percent += percent;
    }
}
