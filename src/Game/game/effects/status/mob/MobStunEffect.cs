using Engine;

namespace game.effects.status.mob;

/// <summary>The mob neither moves nor casts.</summary>
public sealed class MobStunEffect : MobHarmfulEffect
{
    public MobStunEffect(float duration)
        : base(StatusEffectType.Stun, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobStunEffect Take(float duration) => Renewed<MobStunEffect>(duration) ?? Spared(new MobStunEffect(duration));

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
