using Engine;

namespace game.effects.status.mob;

/// <summary>The mob walks faster: its speed boost factor is multiplied by 1 + amount; hastes stack.</summary>
public class MobHasteEffect : MobStatusEffect
{
    private readonly float _amount;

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
