using game.units;

namespace game.effects.buffs.mob;

/// <summary>Raises the share by which critical hits on the mob are reduced.</summary>
public sealed class MobCritDefenseBuff : MobStatBuff
{
    public MobCritDefenseBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(MobController mob, int flat, float percent) => mob.data.critResistanceBonus += percent;
}
