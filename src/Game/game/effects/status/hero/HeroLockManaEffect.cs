using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's mana regeneration stands.</summary>
public sealed class HeroLockManaEffect(float duration) : HeroHarmfulEffect(StatusEffectType.LockMana, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.forbiddenMana;

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroLockManaEffect Take(float duration) => Renewed<HeroLockManaEffect>(duration) ?? Spared(new HeroLockManaEffect(duration));

    protected override void OnApply() => Hero!.SetManaRegenPaused(true);

    protected override void OnRemove() => Hero!.SetManaRegenPaused(false);
}
