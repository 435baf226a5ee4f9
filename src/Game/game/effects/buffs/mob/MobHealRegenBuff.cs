using Engine;
using game.effects.status.mob;

namespace game.effects.buffs.mob;

/// <summary>
/// Once until it is removed, heals the mob over the buff's duration: the percentage of its maximum hit points when it
/// has one (such heals stack), else the flat amount. A buff without a positive duration logs an error and heals nothing.
/// </summary>
public sealed class MobHealRegenBuff : MobBuff
{
    public MobHealRegenBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply()
    {
        var mob = Owner;
        if (Duration <= 0)
        {
            Log.Error($"A heal-over-time buff of mob {mob.Name} has no duration ({Duration}); it heals nothing.");
            return;
        }
        if (PercentValue > 0)
        {
            mob.AddStatusEffect(MobHealRegenEffect.Take(PercentValue, Duration));
        }
        else if (FlatValue > 0)
        {
            mob.AddStatusEffect(MobHealRegenEffect.Take(FlatValue, Duration));
        }
    }

    protected override void OnRemove()
    {
    }
}
