using Engine;

namespace game.effects.status.hero;

/// <summary>The hero's stat bullets miss.</summary>
public sealed class HeroBlindEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Blind, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroBlindEffect Take(float duration) => Renewed<HeroBlindEffect>(duration) ?? Spared(new HeroBlindEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.blindTemplate;

    protected override void OnApply() => Hero!.SetBlind(true);

    protected override void OnRemove() => Hero!.SetBlind(false);
}
