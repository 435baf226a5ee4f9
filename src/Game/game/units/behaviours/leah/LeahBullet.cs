using game.effects.bullets;
using game.effects.traps;

namespace game.units.behaviours.leah;

/// <summary>
/// The effect of Leah's normal bullet: every hit, killing or not, lays a dormant feather <see cref="distance"/> units
/// behind the mob along the bullet's flight, remembered by its Leah, that ends by itself after <see cref="lifeTime"/>
/// seconds unless recalled.
/// </summary>
public sealed class LeahBullet : BaseBulletEffect
{
    public float lifeTime = 10;
    public float distance = 1;
    public FeatherTrap? trap;

    protected override void OnHitMob(MobController mob) => LayFeather(mob);

    protected override void OnMobHit(MobController mob) => LayFeather(mob);

    private void LayFeather(MobController mob)
    {
        if (Bullet is not { OwnerHero: { Behaviour: Leah leah } hero } bullet)
        {
            return;
        }
        bullet.Transform.Position = mob.Transform.Position + bullet.Transform.Forward * distance;
        if (SkillVisual.Take(trap) is not { } feather)
        {
            return;
        }
        feather.leah = leah;
        leah.feathers.Add(feather);
        var damage = leah.FeatherDamage;
        if (bullet.isAdditionShot)
        {
            damage = damage.MultiplyDamage(bullet.powerMultiply);
        }
        feather.damageInfo = damage;
        feather.PlaceDormant(hero, bullet.Transform.Position, lifeTime);
    }
}
