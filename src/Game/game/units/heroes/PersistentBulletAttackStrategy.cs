using game.effects.bullets;
using game.units.mobs;

namespace game.units.heroes;

/// <summary>
/// One bullet kept from the first attack to the next <see cref="Clear"/>, hitting on every attack. While the target
/// stays the same the bullet keeps the damage it got when launched or last re-aimed.
/// </summary>
public sealed class PersistentBulletAttackStrategy : HeroAttackStrategy
{
    public BaseBullet? bullet;

    public PersistentBulletAttackStrategy(HeroController hero, BaseBullet bulletTemplate)
        : base(hero, bulletTemplate)
    {
    }

    public override BaseBullet? Fire(DamageInfo damage, System.Numerics.Vector3 start, MobController target)
    {
        if (bullet is null)
        {
            bullet = LaunchBullet(damage, start, target);
        }
        else if (bullet.Target != target)
        {
            bullet.Target = target;
            bullet.damageInfo = damage;
        }
        bullet?.HitMobAtHitPoint(target);
        return bullet;
    }

    /// <summary>The kept bullet despawns, returns to the pool and is forgotten.</summary>
    public override void Clear()
    {
        if (bullet is null)
        {
            return;
        }
        bullet.Despawn(0);
        bullet.Deactivate();
        bullet = null;
    }
}
