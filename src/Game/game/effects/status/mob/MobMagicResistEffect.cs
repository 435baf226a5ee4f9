using Engine;

namespace game.effects.status.mob;

/// <summary>Raises the mob's magic resist by a percentage; effects stack.</summary>
public sealed class MobMagicResistEffect : MobStatusEffect
{
    private float _amount;

    public MobMagicResistEffect(float amount, float duration)
        : base(StatusEffectType.MagicResist, duration)
    {
        _amount = amount;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobMagicResistEffect Take(float amount, float duration)
    {
        var effect = Renewed<MobMagicResistEffect>(duration) ?? Spared(new MobMagicResistEffect(amount, duration));
        effect._amount = amount;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => null;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Mob!.data.magicResistBonus.percent += _amount;
    }

    protected override void OnRemove() => Mob!.data.magicResistBonus.percent -= Applied;
}
