using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's stat bullets miss.</summary>
public sealed class HeroBlindEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Blind, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.blindTemplate;

    protected override void OnApply() => Hero!.SetBlind(true);

    protected override void OnRemove() => Hero!.SetBlind(false);
}
