using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the mob's chance to dodge a hit.</summary>
public sealed class MobDodgeChanceBuff : MobStatBuff
{
    public MobDodgeChanceBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent) => mob.data.dodgeBonus += percent;
}
