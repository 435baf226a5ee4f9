/*
 * Turns the mob's carried state on through Apply and off through Remove; an effect bound by Attach
 * skips the first call.
 */
using Engine;

namespace game.effects.status.mob;

/// <summary>The mob is carried.</summary>
public sealed class MobSwallowEffect : MobStatusEffect
{
    public MobSwallowEffect(float duration)
        : base(StatusEffectType.Swallow, duration)
    {
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.hasteTemplate;

    protected override void OnApply() => Mob!.SetCarried(true);

    protected override void OnRemove() => Mob!.SetCarried(false);
}
