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

    protected override void OnApply() => Mob!.SetTargetable(true);
}
