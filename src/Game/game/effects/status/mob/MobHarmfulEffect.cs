using game.units;

namespace game.effects.status.mob;

/// <summary>A mob effect that a magic shield, else an immunity, on the mob refuses, spending one of its charges; some kinds bypass immunity.</summary>
public abstract class MobHarmfulEffect : MobStatusEffect
{
    protected MobHarmfulEffect(StatusEffectType type, float duration)
        : base(type, duration)
    {
    }

    public override bool CanApply(MobController mob)
    {
        if (MobController.BypassesImmunity(Type))
        {
            return true;
        }
        var guard = mob.GetEffect(StatusEffectType.MagicShield) ?? mob.GetEffect(StatusEffectType.Immuneable);
        if (guard is null)
        {
            return true;
        }
        guard.ConsumeCharge();
        return false;
    }
}
