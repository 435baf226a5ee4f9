using game.effects.status;
using game.units;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// Beside a trap: the first hit of each living mob by the trap sets it burning for <see cref="duration"/> seconds, the
/// flat amount when that is 1 or more, else a share of the trap's amount (rounded; below 1 no burn), as the burn's
/// total, in the owner hero's name or, for an ownerless trap, the side's; then grievous wounds as long.
/// </summary>
public sealed class BurnOverTimeTrap : BaseTrapEffect
{
    public float duration;
    public float damagePercent = 1;
    public int flatDamage;

    protected override void OnDamageUniqueTarget(BaseTrap trap, MobController mob)
    {
        if (mob.dead)
        {
            return;
        }
        var amount = WoundingBurn.Amount(flatDamage, damagePercent, trap.damageInfo.amount);
        if (amount < 1)
        {
            return;
        }
        var burn = trap.damageInfo with { amount = amount, type = DamageType.Burn, directHit = false };
        WoundingBurn.Apply(mob, trap.Ownerless ? null : trap.OwnerHero, trap.Side, burn, duration);
    }
}
