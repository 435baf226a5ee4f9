using Engine;

namespace game.effects.status.mob;

/// <summary>The mob neither moves nor casts.</summary>
public sealed class MobStunEffect : MobHarmfulEffect
{
    public MobStunEffect(float duration)
        : base(StatusEffectType.Stun, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.stunTemplate;

    protected override void OnApply()
    {
        Mob!.SetCanMove(false);
        Mob.SetCanCastSkill(false);
    }

    protected override void OnRemove()
    {
        Mob!.SetCanMove(true);
        Mob.SetCanCastSkill(true);
    }
}
