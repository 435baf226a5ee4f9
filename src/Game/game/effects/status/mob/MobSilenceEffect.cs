using Engine;

namespace game.effects.status.mob;

/// <summary>The mob casts no skill; at the end it tries to cast at once.</summary>
public sealed class MobSilenceEffect : MobHarmfulEffect
{
    public MobSilenceEffect(float duration)
        : base(StatusEffectType.Silence, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.silenceTemplate;

    protected override void OnApply() => Mob!.SetCanCastSkill(false);

    protected override void OnRemove()
    {
        Mob!.SetCanCastSkill(true);
        Mob.TryCastSkill();
    }
}
