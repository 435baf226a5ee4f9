using Engine;

namespace game.effects.status.mob;

/// <summary>Slows that start or end while it runs leave the mob's speed alone.</summary>
public sealed class MobImmuneSlowEffect : MobStatusEffect
{
    public MobImmuneSlowEffect(float duration)
        : base(StatusEffectType.ImmuneSlow, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => null;
}
