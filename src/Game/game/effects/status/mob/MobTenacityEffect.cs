/*
 * Adds an amount to the mob's tenacity at the start and takes it off by subtraction at the end.
 */
using Engine;

namespace game.effects.status.mob;

/// <summary>Raises the mob's tenacity, which weakens slows.</summary>
public sealed class MobTenacityEffect : MobStatusEffect
{
    private readonly float _amount;

    public MobTenacityEffect(float amount, float duration)
        : base(StatusEffectType.Tenacity, duration)
    {
        _amount = amount;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.immuneTemplate;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Mob!.tenacity += _amount;
    }

    /// <summary>
    /// Subtracts Applied, not _amount: an effect bound by Attach takes a running one's place
    /// without adding its own amount.
    /// </summary>
    protected override void OnRemove() => Mob!.tenacity -= Applied;
}
