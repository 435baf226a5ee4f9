/*
 * Raises the hero's attack speed by a percent on apply and records the amount in the state, from
 * which removal takes the same amount back.
 */
using Engine;

namespace game.effects.status.hero;

/// <summary>An aura's attack-speed boost; boosts stack, and each takes back only its own amount.</summary>
public sealed class HeroBoostEffect : HeroStatusEffect
{
    private readonly float _amount;

    public HeroBoostEffect(float amount, float duration)
        : base(StatusEffectType.Boost, duration)
    {
        _amount = amount;
        // Boosts of 0.2 and 0.3 run side by side; when the first ends, only its 0.2 goes.
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.attackSpeedAuraTemplate;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Hero!.ChangeAttackSpeed(percent: _amount);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Hero!.ChangeAttackSpeed(percent: -Applied);
    }
}
