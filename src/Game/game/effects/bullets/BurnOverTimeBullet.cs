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
        var burn = damage with { directHit = false, type = DamageType.Burn };
        if (flatDamage < 1)
        {
            burn.amount = (int)Math.Round(damagePercent * (double)damage.amount, MidpointRounding.ToEven);
            if (burn.amount < 1)
            {
                return;
            }
        }
        else
        {
            burn.amount = flatDamage;
        }
        MobBurnEffect? effect = OwnerHero is { } hero
            ? new MobBurnEffect(hero, burn, duration, perSecond: false)
            : OwnerController is { } side ? new MobBurnEffect(side, burn, duration, perSecond: false) : null;
        if (effect is null)
        {
            return;
        }
        mob.AddStatusEffect(effect);
        mob.AddStatusEffect(new MobGrievousWoundsEffect(duration));
    }
}
