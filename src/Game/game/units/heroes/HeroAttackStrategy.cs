using Engine;
using game.effects.bullets;
using game.units.mobs;
using kolra;

namespace game.units.heroes;

/// <summary>Turns one attack of a hero into a bullet, in the way its bullet template's <see cref="BulletType"/> chooses.</summary>
public abstract class HeroAttackStrategy
{
    private static readonly Dictionary<BulletType, Func<HeroController, BaseBullet, HeroAttackStrategy>> s_creators = new()
    {
        [BulletType.Missle] = static (hero, template) => new StatBulletAttackStrategy(hero, template),
        [BulletType.Beam] = static (hero, template) => new TargetedBulletAttackStrategy(hero, template),
        [BulletType.Lazer] = static (hero, template) => new PersistentBulletAttackStrategy(hero, template),
    };

    public readonly HeroController hero;
    public readonly BaseBullet bulletTemplate;

    protected HeroAttackStrategy(HeroController hero, BaseBullet bulletTemplate)
    {
        this.hero = hero;
        this.bulletTemplate = bulletTemplate;
    }

    /// <summary>The strategy of the template's bullet type, or none (with an error) for a type without one.</summary>
    public static HeroAttackStrategy? Create(HeroController hero, BaseBullet bulletTemplate)
    {
        if (s_creators.TryGetValue(bulletTemplate.bulletType, out var create))
        {
            return create(hero, bulletTemplate);
        }
        Log.Error($"No attack strategy for bullet type {bulletTemplate.bulletType} of {bulletTemplate.Name}.");
        return null;
    }

    public abstract BaseBullet? Fire(DamageInfo damage, System.Numerics.Vector3 start, MobController target);

    public virtual void Clear()
    {
    }

    /// <summary>A bullet of the template from the pool, launched by the hero at the target and started.</summary>
    protected BaseBullet? LaunchBullet(DamageInfo damage, System.Numerics.Vector3 start, MobController target)
    {
        var bullet = PoolSystem.RequireObject<BaseBullet>(bulletTemplate);
        if (bullet is null)
        {
            return null;
        }
        bullet.Launch(hero, target, start, damage);
        bullet.StartFlight();
        return bullet;
    }
}
