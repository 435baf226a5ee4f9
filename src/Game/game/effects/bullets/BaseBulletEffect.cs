using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>
/// Behaviour a bullet's template adds on hit: it follows the events of the bullet on its object while enabled, through
/// handlers made once per effect, so pooled bullets enable and disable without garbage.
/// </summary>
public class BaseBulletEffect : Component
{
    private BaseBullet? _bullet;
    private readonly Action<MobController> _onHitMob;
    private readonly Action<MobController, DamageInfo> _onDamageMob;
    private readonly Action<MobController> _onKillMob;
    private readonly Action<BaseBullet> _onLaunched;
    private readonly Action<BaseBullet> _onFinished;

    /// <summary>The handlers are made with the effect rather than at their first use.</summary>
    public BaseBulletEffect()
    {
        _onHitMob = OnHitMob;
        _onDamageMob = OnDamageMob;
        _onKillMob = OnMobHit;
        _onLaunched = OnLaunched;
        _onFinished = OnFinished;
    }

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
            bullet.onHitMob += _onHitMob;
            bullet.onDamageMob += _onDamageMob;
            bullet.onKillMob += _onKillMob;
            bullet.onLaunched += _onLaunched;
            bullet.onFinished += _onFinished;
        }
    }

    protected override void OnDisable()
    {
        if (Bullet is { } bullet)
        {
            bullet.onHitMob -= _onHitMob;
            bullet.onDamageMob -= _onDamageMob;
            bullet.onKillMob -= _onKillMob;
            bullet.onLaunched -= _onLaunched;
            bullet.onFinished -= _onFinished;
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
