/*
 * Each attack launches its own bullet through the inherited LaunchBullet and stamps it with stats
 * read from the hero at that moment.
 */
using game.effects.bullets;
using game.units.mobs;

namespace game.units.heroes;

/// <summary>A new homing missile per attack, carrying the hero's blindness and extra-damage stats.</summary>
public sealed class StatBulletAttackStrategy : HeroAttackStrategy
{
    public StatBulletAttackStrategy(HeroController hero, BaseBullet bulletTemplate)
        : base(hero, bulletTemplate)
    {
    }

    public override BaseBullet? Fire(DamageInfo damage, System.Numerics.Vector3 start, MobController target)
    {
        var bullet = LaunchBullet(damage, start, target);
        if (bullet is null)
        {
            return null;
        }
        bullet.Blinded = hero.isBlind;
        bullet.MissingHpDamageRate = hero.data.loseHealDamage;
        // The hero's flat stat is the cap only against a boss; any other target writes 0,
        // replacing whatever the bullet held.
        bullet.MissingHpDamageCap = target.IsBoss ? hero.data.loseHealDamageFlat : 0;
        bullet.MaxHpDamageRate = hero.data.maxHealDamage;
        return bullet;
    }
}
