using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's mana regeneration stands. Its appliers take spares of the world's.</summary>
public sealed class HeroLockManaEffect(float duration) : HeroHarmfulEffect(StatusEffectType.LockMana, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.forbiddenMana;

    /// <summary>A spare of the current world's, renewed, or else a new one.</summary>
    public static HeroLockManaEffect Take(float duration)
    {
        if (!SpareStatusEffects<HeroLockManaEffect>.TryTake(out var effect))
        {
            return new HeroLockManaEffect(duration);
        }
        effect.Renew(duration);
        return effect;
    }

    public override void Release() => SpareStatusEffects<HeroLockManaEffect>.Return(this);

    protected override void OnApply() => Hero!.SetManaRegenPaused(true);

    protected override void OnRemove() => Hero!.SetManaRegenPaused(false);
}
