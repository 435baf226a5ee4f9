/*
 * Adds its amount to the hero's attack-speed resist and records it in the state, so that removal
 * can undo it.
 */
using Engine;

namespace game.effects.status.hero;

/// <summary>Weakens the hero's attack-speed bonuses (its attack-speed resist).</summary>
public sealed class HeroFreeze2Effect(float amount, float duration) : HeroHarmfulEffect(StatusEffectType.Freeze_2, duration)
{
    protected override SceneObject? DefaultVfxTemplate => Visuals?.freezeTemplate;

    protected override void OnApply()
    {
        state = AmountRecord(amount);
        Hero!.ChangeAttackSpeed(resist: amount);
    }

    protected override void OnRemove()
    {
        // The onRemoved callbacks run here, while the resist is still in force.
        base.OnRemove();
        Hero!.ChangeAttackSpeed(resist: -Applied);
    }
}
