/*
 * Fire launches a bullet and makes it hit within the same call, keeping no reference to it
 * afterwards.
 */
using game.effects.bullets;
using game.units.mobs;

namespace game.units.heroes;

/// <summary>A new bullet per attack that hits its target at once.</summary>
public sealed class TargetedBulletAttackStrategy : HeroAttackStrategy
{
    public TargetedBulletAttackStrategy(HeroController hero, BaseBullet bulletTemplate)
        : base(hero, bulletTemplate)
    {
    }

    public override BaseBullet? Fire(DamageInfo damage, System.Numerics.Vector3 start, MobController target)
    {
        var bullet = LaunchBullet(damage, start, target);
        // When LaunchBullet gives null, the hit is skipped and null is returned.
        bullet?.HitMobAtHitPoint(target);
        return bullet;
    }
}
