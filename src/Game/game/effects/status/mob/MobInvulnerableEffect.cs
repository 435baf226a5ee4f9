using Engine;

namespace game.effects.status.mob;

/// <summary>The mob takes no damage; it refuses no effects.</summary>
public sealed class MobInvulnerableEffect : MobStatusEffect
{
    public MobInvulnerableEffect(float duration)
        : base(StatusEffectType.Invulnerable, duration)
    {
    }

    public MobInvulnerableEffect(int charges, float duration)
        : base(StatusEffectType.Invulnerable, charges, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    protected override void OnApply() => Mob!.SetCanTakeDamage(false);

    protected override void OnRemove() => Mob!.SetCanTakeDamage(true);
}
