using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the mob's magic resist bonus by its flat amount and its percentage.</summary>
public sealed class MobMagicResistBuff : MobStatBuff
{
    public MobMagicResistBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent)
    {
        mob.data.magicResistBonus.flat += flat;
        mob.data.magicResistBonus.percent += percent;
    }
}
