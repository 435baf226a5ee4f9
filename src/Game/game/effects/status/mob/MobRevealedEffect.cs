using Engine;

namespace game.effects.status.mob;

/// <summary>The mob becomes targetable; it stays so when the effect ends. Its appliers take spares of the world's.</summary>
public sealed class MobRevealedEffect : MobHarmfulEffect
{
    public MobRevealedEffect(float duration)
        : base(StatusEffectType.Revealed, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.revealedTemplate;

    /// <summary>A spare of the current world's, renewed, or else a new one.</summary>
    public static MobRevealedEffect Take(float duration)
    {
        if (!SpareStatusEffects<MobRevealedEffect>.TryTake(out var effect))
        {
            return new MobRevealedEffect(duration);
        }
        effect.Renew(duration);
        return effect;
    }

    public override void Release() => SpareStatusEffects<MobRevealedEffect>.Return(this);

    protected override void OnApply() => Mob!.SetTargetable(true);
}
