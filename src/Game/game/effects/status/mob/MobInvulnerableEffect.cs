using Engine;

namespace game.effects.status.mob;

/// <summary>The mob takes no damage; it refuses no effects.</summary>
public sealed class MobInvulnerableEffect : MobStatusEffect
{
    public MobInvulnerableEffect(float duration)
        : base(StatusEffectType.Invulnerable, duration)
    {
    }

    public MobInvulnerableEffect(int charges, float duration)
        : base(StatusEffectType.Invulnerable, charges, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed with the charges, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobInvulnerableEffect Take(int charges, float duration)
    {
        var effect = Renewed<MobInvulnerableEffect>(duration) ?? Spared(new MobInvulnerableEffect(charges, duration));
        effect.charges = charges;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    protected override void OnApply() => Mob!.SetCanTakeDamage(false);

    protected override void OnRemove() => Mob!.SetCanTakeDamage(true);
}
