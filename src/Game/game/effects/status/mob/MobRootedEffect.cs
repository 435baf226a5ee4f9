using Engine;

namespace game.effects.status.mob;

/// <summary>The mob does not move.</summary>
public sealed class MobRootedEffect : MobHarmfulEffect
{
    public MobRootedEffect(float duration)
        : base(StatusEffectType.Rooted, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.rootedTemplate;

    protected override void OnApply() => Mob!.SetCanMove(false);

    protected override void OnRemove() => Mob!.SetCanMove(true);
}
