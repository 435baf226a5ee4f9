using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's mana regeneration stands.</summary>
public sealed class HeroLockManaEffect(float duration) : HeroHarmfulEffect(StatusEffectType.LockMana, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.forbiddenMana;

    protected override void OnApply() => Hero!.SetManaRegenPaused(true);

    protected override void OnRemove() => Hero!.SetManaRegenPaused(false);
}
