using Engine;

namespace game.effects.status.mob;

/// <summary>Raises the mob's magic resist by a percentage; effects stack.</summary>
public sealed class MobMagicResistEffect : MobStatusEffect
{
    private readonly float _amount;

    public MobMagicResistEffect(float amount, float duration)
        : base(StatusEffectType.MagicResist, duration)
    {
        _amount = amount;
        OverridePolicy = StatusOverridePolicy.Stackable;
    }

    protected override SceneObject? DefaultVfxTemplate => null;

    protected override void OnApply()
    {
        state = new AppliedAmount(_amount);
        Mob!.data.magicResistBonus.percent += _amount;
    }

    protected override void OnRemove() => Mob!.data.magicResistBonus.percent -= Applied;
}
