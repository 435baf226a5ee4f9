using Engine;

namespace game.effects.status.mob;

/// <summary>A marker: harmful effects spend its charges (one made with a duration alone has none and refuses while it lasts).</summary>
public sealed class MobImmuneEffect : MobStatusEffect
{
    public MobImmuneEffect(float duration)
        : base(StatusEffectType.Immuneable, duration)
    {
    }

    public MobImmuneEffect(int charges, float duration)
        : base(StatusEffectType.Immuneable, charges, duration)
    {
    }

    /// <summary>The form without charges from the current world's spares, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobImmuneEffect Take(float duration) => Renewed<MobImmuneEffect>(duration) ?? Spared(new MobImmuneEffect(duration));

    /// <summary>The form with charges, as <see cref="Take(float)"/>.</summary>
    public static MobImmuneEffect Take(int charges, float duration)
    {
        var effect = Renewed<MobImmuneEffect>(duration) ?? Spared(new MobImmuneEffect(charges, duration));
        effect.charges = charges;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;
}
