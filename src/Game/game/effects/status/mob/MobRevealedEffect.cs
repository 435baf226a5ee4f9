using Engine;

namespace game.effects.status.mob;

/// <summary>The mob becomes targetable; it stays so when the effect ends.</summary>
public sealed class MobRevealedEffect : MobHarmfulEffect
{
    public MobRevealedEffect(float duration)
        : base(StatusEffectType.Revealed, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.revealedTemplate;

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobRevealedEffect Take(float duration) => Renewed<MobRevealedEffect>(duration) ?? Spared(new MobRevealedEffect(duration));

    protected override void OnApply() => Mob!.SetTargetable(true);
}
