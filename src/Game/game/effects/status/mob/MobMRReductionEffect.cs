using Engine;

namespace game.effects.status.mob;

/// <summary>Cuts the mob's magic resist by a fraction.</summary>
public sealed class MobMRReductionEffect : MobStatusEffect
{
    private float _amount;

    public MobMRReductionEffect(float amount, float duration)
        : base(StatusEffectType.MRReduction, duration)
    {
        _amount = amount;
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobMRReductionEffect Take(float amount, float duration)
    {
        var effect = Renewed<MobMRReductionEffect>(duration) ?? Spared(new MobMRReductionEffect(amount, duration));
        effect._amount = amount;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => null;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Mob!.data.magicResistBonus.reduction += _amount;
    }

    protected override void OnRemove() => Mob!.data.magicResistBonus.reduction -= Applied;
}
