using game.effects.status.mob;
using game.units;

namespace game.effects.bullets;

/// <summary>A hit that leaves the mob alive knocks it up for the duration and stuns it as long.</summary>
public sealed class AirborneBullet : BaseBulletEffect
{
    public float Duration;
    public float Height = 1;

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        mob.AddStatusEffect(MobAirborneEffect.Take(Duration, Height));
        mob.AddStatusEffect(MobStunEffect.Take(Duration));
    }
}
