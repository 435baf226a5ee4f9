using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the mob's chance to block a critical hit.</summary>
public sealed class MobCritBlockBuff : MobStatBuff
{
    public MobCritBlockBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent) => mob.data.critDefenseBonus += percent;
}
