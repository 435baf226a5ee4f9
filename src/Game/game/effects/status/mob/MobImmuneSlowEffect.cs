using Engine;

namespace game.effects.status.mob;

/// <summary>Slows that start or end while it runs leave the mob's speed alone.</summary>
public sealed class MobImmuneSlowEffect : MobStatusEffect
{
    public MobImmuneSlowEffect(float duration)
        : base(StatusEffectType.ImmuneSlow, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobImmuneSlowEffect Take(float duration) => Renewed<MobImmuneSlowEffect>(duration) ?? Spared(new MobImmuneSlowEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => null;
}
