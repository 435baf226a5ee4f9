/*
 * Adds its amount to the hero's attack-speed reduction and takes the recorded amount back on
 * removal.
 */
using Engine;

namespace game.effects.status.hero;

/// <summary>Lowers the hero's attack speed by a fraction (its attack-speed reduction).</summary>
public sealed class HeroFreeze1Effect(float amount, float duration) : HeroHarmfulEffect(StatusEffectType.Freeze_1, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.freezeTemplate;

    protected override void OnApply()
    {
        state = AmountRecord(amount);
        Hero!.ChangeAttackSpeed(reduction: amount);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        // Applied, not amount: a 0.5 effect that took a 0.3 one's state and was attached without
        // OnApply has 0.3 to take back.
        Hero!.ChangeAttackSpeed(reduction: -Applied);
    }
}
