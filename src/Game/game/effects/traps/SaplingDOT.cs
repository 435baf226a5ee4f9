using game.effects.status;
using game.units;
using game.units.mobs;

namespace game.effects.traps;

/// <summary>
/// Beside a sapling: every hit of a living mob by the trap poisons it for <see cref="duration"/> seconds with the
/// trap's hit as the total, in the owner hero's name or, for an ownerless trap, the side's; then grievous wounds as
/// long. A trap amount below 1 poisons nothing.
/// </summary>
public sealed class SaplingDOT : BaseTrapEffect
{
    public float duration;

    protected override void OnDamageTarget(BaseTrap trap, MobController mob)
    {
        base.OnDamageTarget(trap, mob);
        if (mob.dead || trap.damageInfo.amount < 1)
        {
            return;
        }
        var poison = trap.damageInfo with { type = DamageType.Poison, directHit = false };
        WoundingBurn.Apply(mob, trap.Ownerless ? null : trap.OwnerHero, trap.Side, poison, duration);
    }
}
