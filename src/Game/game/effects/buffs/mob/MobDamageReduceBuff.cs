using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the share of damage the mob's damage reduction removes.</summary>
public sealed class MobDamageReduceBuff : MobStatBuff
{
    public MobDamageReduceBuff(float percentValue)
        : this(0, percentValue)
    {
    }

    public MobDamageReduceBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent) => mob.data.damageReduceBonus += percent;
}
