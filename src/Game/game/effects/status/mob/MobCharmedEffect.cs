/*
 * Turns a mob around for a duration, once the base class's shield and immunity check lets it on.
 */
using Engine;

namespace game.effects.status.mob;

/// <summary>The mob walks its road backwards.</summary>
public sealed class MobCharmedEffect : MobHarmfulEffect
{
    public MobCharmedEffect(float duration)
        : base(StatusEffectType.Charmed, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.charmedTemplate;

    protected override void OnApply() => Mob!.SetMovementDirection(1);

    /// <summary>
    /// Writes 0 outright; no earlier direction is saved to restore.
    /// </summary>
    protected override void OnRemove() => Mob!.SetMovementDirection(0);
}
