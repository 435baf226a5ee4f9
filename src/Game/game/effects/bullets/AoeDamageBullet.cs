using Engine;
using game.battle.board;
using game.units;
using kolra;

namespace game.effects.bullets;

/// <summary>
/// On a hit, killing or not, an explosion around the bullet: every mob whose collider lies within the radius on the hit
/// layers (the hit mob included) takes a skill hit of the damage from the owner hero, each with its own critical roll,
/// and an impact plays at its centre.
/// </summary>
public sealed class AoeDamageBullet : BaseBulletEffect
{
    public float damage;
    public float radius;
    public int hitMask = Physics.AllLayers;
    public SceneObject? impactFx;

    [NonSerialized] private readonly List<MobController> _hits = new(CharacterController.kUnitListRoom);

    public void Setup(float damage, int hitMask, SceneObject? impactFx)
    {
        this.damage = damage;
        this.hitMask = hitMask;
        this.impactFx = impactFx;
    }

    protected override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        Explode();
    }

    protected override void OnMobHit(MobController mob)
    {
        base.OnMobHit(mob);
        Explode();
    }

    private void Explode()
    {
        if (OwnerHero is not { } hero || Bullet is not { } bullet)
        {
            return;
        }
        foreach (var mob in Physics.OverlapSphere(bullet.Transform.Position, radius, _hits, hitMask))
        {
            mob.TakeHeroDamage(hero, hero.CreateDamage(damage));
            if (impactFx is not null && PoolSystem.RequireObject<VFXPlayback>(impactFx) is { } fx)
            {
                fx.Transform.Position = mob.Center.Position;
                fx.Play();
            }
        }
    }
}
