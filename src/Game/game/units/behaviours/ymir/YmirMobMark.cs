using game.effects.status;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.ymir;

/// <summary>The Ymir count on one mob: each hit adds one (two on a frost-slowed mob), shown as stun pips; the third stuns the mob and starts again. A stunned mob counts nothing.</summary>
public sealed class YmirMobMark
{
    public const int kStunCount = 3;

    public int count;

    public YmirMobMark(MobController mob, float stunDuration)
    {
        Mob = mob;
        StunDuration = stunDuration;
    }

    public MobController Mob { get; private set; }

    public float StunDuration { get; private set; }

    /// <summary>The mark, let go of by its last mob, counts from 0 on this one.</summary>
    public YmirMobMark StartOn(MobController mob, float stunDuration)
    {
        Mob = mob;
        StunDuration = stunDuration;
        count = 0;
        return this;
    }

    public HUDMob? Hud => Mob.hudHeal;

    public void AddHit()
    {
        if (Mob.HasEffect(StatusEffectType.Stun))
        {
            return;
        }
        count += Mob.HasEffectWithElement(StatusEffectType.Slow, StatusElement.Frost) ? 2 : 1;
        Hud?.SetStunCount(count);
        if (count >= kStunCount)
        {
            Mob.AddStatusEffect(MobStunEffect.Take(StunDuration));
            Clear();
        }
    }

    public void Clear()
    {
        count = 0;
        Hud?.SetStunCount(0);
    }
}
