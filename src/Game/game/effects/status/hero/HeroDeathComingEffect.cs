using Engine;

namespace game.effects.status.hero;

/// <summary>A countdown that refuses newcomers; its applier chains the outcome to <see cref="HeroStatusEffect.onExpired"/>, which an early removal skips.</summary>
public sealed class HeroDeathComingEffect : HeroHarmfulEffect
{
    public HeroDeathComingEffect(float duration)
        : base(StatusEffectType.DeathComing, duration)
    {
        OverridePolicy = StatusOverridePolicy.CanNotOverrided;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.deadCountdown;
}
