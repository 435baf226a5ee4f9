using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>Behaviour a bullet's template adds on hit: it follows the events of the bullet on its object while enabled.</summary>
public class BaseBulletEffect : Component
{
    private BaseBullet? _bullet;

    public BaseBullet? Bullet => _bullet ??= GetComponentInParent<BaseBullet>();

    public HeroController? OwnerHero => Bullet?.OwnerHero;

    public CharacterController? OwnerController => Bullet?.OwnerController;

    /// <summary>Per-frame hook of bullets that keep running; the base does nothing.</summary>
    public virtual void Tick()
    {
    }

    protected override void OnEnable()
    {
        if (Bullet is { } bullet)
        {
            bullet.onHitMob += OnHitMob;
            bullet.onDamageMob += OnDamageMob;
            bullet.onKillMob += OnMobHit;
            bullet.onLaunched += OnLaunched;
            bullet.onFinished += OnFinished;
        }
    }

    protected override void OnDisable()
    {
        if (Bullet is { } bullet)
        {
            bullet.onHitMob -= OnHitMob;
            bullet.onDamageMob -= OnDamageMob;
            bullet.onKillMob -= OnMobHit;
            bullet.onLaunched -= OnLaunched;
            bullet.onFinished -= OnFinished;
        }
    }

    protected virtual void OnHitMob(MobController mob)
    {
    }

    protected virtual void OnDamageMob(MobController mob, DamageInfo damage)
    {
    }

    protected virtual void OnMobHit(MobController mob)
    {
    }

    protected virtual void OnLaunched(BaseBullet bullet)
    {
    }

    protected virtual void OnFinished(BaseBullet bullet)
    {
    }
}
