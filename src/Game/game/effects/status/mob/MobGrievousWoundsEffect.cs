using Engine;

namespace game.effects.status.mob;

/// <summary>Heals on the mob are cut by 0.45 of their factor.</summary>
public sealed class MobGrievousWoundsEffect : MobHarmfulEffect
{
    public MobGrievousWoundsEffect(float duration)
        : base(StatusEffectType.GrievousWounds, duration)
    {
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobGrievousWoundsEffect Take(float duration) => Renewed<MobGrievousWoundsEffect>(duration) ?? Spared(new MobGrievousWoundsEffect(duration));

    protected override SceneObject? DefaultVfxTemplate => Visuals?.grievousWoundsTemplate;

    protected override void OnApply() => Mob!.HealFactor = Math.Max(0, Mob.HealFactor - 0.45f);

    protected override void OnRemove() => Mob!.HealFactor = Math.Min(1, Mob.HealFactor + 0.45f);
}
