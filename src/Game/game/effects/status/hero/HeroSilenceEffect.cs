using Engine;

namespace game.effects.status.hero;

/// <summary>The hero casts no skill.</summary>
public sealed class HeroSilenceEffect(float duration) : HeroHarmfulEffect(StatusEffectType.Silence, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.silenceTemplate;

    protected override void OnApply() => Hero!.UpdateCanCastSkill(false);

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.UpdateCanCastSkill(true);
    }
}
