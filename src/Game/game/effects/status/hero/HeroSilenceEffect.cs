using Engine;

namespace game.effects.status.hero;

/// <summary>The hero casts no skill.</summary>
public sealed class HeroSilenceEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Silence, duration)
{
    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its hero lets go of it.</summary>
    public static HeroSilenceEffect Take(float duration) => Renewed<HeroSilenceEffect>(duration) ?? Spared(new HeroSilenceEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.silenceTemplate;

    protected override void OnApply() => Hero!.UpdateCanCastSkill(false);

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.UpdateCanCastSkill(true);
    }
}
