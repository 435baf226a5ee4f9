using game.effects.status;
using game.units;
using game.units.mobs;

namespace game.effects.bullets;

/// <summary>
/// Damage the bullet deals through its damage call (skill missiles, splashes; not a normal hit) sets the living mob
/// burning for the duration: a share of the damage (rounded; below 1 no burn), or the flat amount when that is 1 or
/// more, as the burn's total, and grievous wounds as long.
/// </summary>
public sealed class BurnOverTimeBullet : BaseBulletEffect
{
    public float duration;
    public float damagePercent = 1;
    public int flatDamage;

    protected override void OnDamageMob(MobController mob, DamageInfo damage)
    {
        if (mob.dead)
        {
            return;
        }
        var amount = WoundingBurn.Amount(flatDamage, damagePercent, damage.amount);
        if (amount < 1)
        {
            return;
        }
        var burn = damage with { directHit = false, type = DamageType.Burn, amount = amount };
        WoundingBurn.Apply(mob, OwnerHero, OwnerController, burn, duration);
    }
}
