using Engine;

namespace game.effects.status.mob;

/// <summary>Cuts the mob's magic resist by a fraction.</summary>
public sealed class MobMRReductionEffect : MobStatusEffect
{
    private readonly float _amount;

    public MobMRReductionEffect(float amount, float duration)
        : base(StatusEffectType.MRReduction, duration)
    {
        _amount = amount;
    }

    protected override SceneObject? DefaultVfxTemplate => null;

    protected override void OnApply()
    {
        state = new AppliedAmount(_amount);
        Mob!.data.magicResistBonus.reduction += _amount;
    }

    protected override void OnRemove() => Mob!.data.magicResistBonus.reduction -= Applied;
}
