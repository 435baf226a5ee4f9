using Engine;

namespace game.effects.status.mob;

/// <summary>The mob walks faster: its speed boost factor is multiplied by 1 + amount; hastes stack.</summary>
public class MobHasteEffect : MobStatusEffect
{
    private float _amount;

    public MobHasteEffect(float amount, float duration)
        : this(StatusEffectType.Haste, amount, duration)
    {
    }

    protected MobHasteEffect(StatusEffectType type, float amount, float duration)
        : base(type, duration)
    {
        _amount = amount;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    /// <summary>A spare of the current world's, renewed with the amount, or else a new one; either goes back to the spares when its mob lets go of it.</summary>
    public static MobHasteEffect Take(float amount, float duration)
    {
        if (Renewed<MobHasteEffect>(duration) is not { } spare)
        {
            return Spared(new MobHasteEffect(amount, duration));
        }
        spare.RenewAmount(amount);
        return spare;
    }

    /// <summary>The amount a spare taken again hastes by.</summary>
    protected void RenewAmount(float amount) => _amount = amount;

    protected override SceneObject? DefaultVfxTemplate => Visuals?.hasteTemplate;

    protected override void OnApply()
    {
        state = AmountRecord(_amount);
        Mob!.data.SpeedMultiplier.ApplyPercent(_amount);
        Mob.ApplyMoveSpeed();
    }

    protected override void OnRemove()
    {
        Mob!.data.SpeedMultiplier.DivideByFactor(Applied);
        Mob.ApplyMoveSpeed();
    }
}
