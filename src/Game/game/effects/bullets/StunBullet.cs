using game.effects.status.mob;
using game.units;

namespace game.effects.bullets;

/// <summary>A hit that leaves the mob alive stuns it.</summary>
public sealed class StunBullet : BaseBulletEffect
{
    public float stunDuration;

    protected override void OnHitMob(MobController mob) => mob.AddStatusEffect(MobStunEffect.Take(stunDuration));
}
