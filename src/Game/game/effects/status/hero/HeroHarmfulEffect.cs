using game.units.heroes;

namespace game.effects.status.hero;

/// <summary>A hero effect that a magic shield, else an immunity, on the hero refuses, spending one of its charges.</summary>
public abstract class HeroHarmfulEffect : HeroStatusEffect
{
    protected HeroHarmfulEffect(StatusEffectType type, float duration)
        : base(type, duration)
    {
    }

    public override bool CanApply(HeroController hero)
    {
        var guard = hero.GetStatusEffect(StatusEffectType.MagicShield) ?? hero.GetStatusEffect(StatusEffectType.Immuneable);
        if (guard is null)
        {
            return true;
        }
        guard.ConsumeCharge();
        return false;
    }
}
