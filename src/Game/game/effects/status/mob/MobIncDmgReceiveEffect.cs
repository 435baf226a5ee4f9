using Engine;

namespace game.effects.status.mob;

/// <summary>The mob takes more damage: its damage reduction falls by the amount.</summary>
public sealed class MobIncDmgReceiveEffect : MobHarmfulEffect
{
    private float _amount;

    public MobIncDmgReceiveEffect(float amount, float duration)
        : base(StatusEffectType.IncDmgReceive, duration)
    {
        _amount = amount;
    }

    /// <summary>A spare of the current world's, renewed, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobIncDmgReceiveEffect Take(float amount, float duration)
    {
        var effect = Renewed<MobIncDmgReceiveEffect>(duration) ?? Spared(new MobIncDmgReceiveEffect(amount, duration));
        effect._amount = amount;
        return effect;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.increaseDmgRecieve;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Mob!.data.damageReduceBonus -= _amount;
    }

    protected override void OnRemove() => Mob!.data.damageReduceBonus += Applied;
}
