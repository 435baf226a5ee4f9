using Engine;

namespace game.effects.status.mob;

/// <summary>The mob casts no skill; at the end it tries to cast at once.</summary>
public sealed class MobSilenceEffect : MobHarmfulEffect
{
    public MobSilenceEffect(float duration)
        : base(StatusEffectType.Silence, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobSilenceEffect Take(float duration) => Renewed<MobSilenceEffect>(duration) ?? Spared(new MobSilenceEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.silenceTemplate;

    protected override void OnApply() => Mob!.SetCanCastSkill(false);

    protected override void OnRemove()
    {
        Mob!.SetCanCastSkill(true);
        Mob.TryCastSkill();
    }
}
