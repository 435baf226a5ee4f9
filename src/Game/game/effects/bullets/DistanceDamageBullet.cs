using System.Numerics;
using game.units;

namespace game.effects.bullets;

/// <summary>
/// A hit that leaves the mob alive adds a skill hit from the owner hero that grows with the distance between them:
/// base damage + round(distance × damage per distance × base damage).
/// </summary>
public sealed class DistanceDamageBullet : BaseBulletEffect
{
    public int BaseDamage;
    public float DamagePerDistance;

    /// <summary>The amount at that distance, before the critical roll.</summary>
    public int AmountAt(float distance) =>
        BaseDamage + (int)Math.Round(distance * (double)DamagePerDistance * BaseDamage, MidpointRounding.ToEven);

    protected override void OnHitMob(MobController mob)
    {
        if (OwnerHero is not { } hero)
        {
            return;
        }
        var distance = Vector3.Distance(hero.Transform.Position, mob.Transform.Position);
        mob.TakeHeroDamage(hero, hero.CreateDamage(AmountAt(distance)));
    }
}
