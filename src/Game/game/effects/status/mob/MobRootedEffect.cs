using Engine;

namespace game.effects.status.mob;

/// <summary>The mob does not move.</summary>
public sealed class MobRootedEffect : MobHarmfulEffect
{
    public MobRootedEffect(float duration)
        : base(StatusEffectType.Rooted, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobRootedEffect Take(float duration) => Renewed<MobRootedEffect>(duration) ?? Spared(new MobRootedEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.rootedTemplate;

    protected override void OnApply() => Mob!.SetCanMove(false);

    protected override void OnRemove() => Mob!.SetCanMove(true);
}
