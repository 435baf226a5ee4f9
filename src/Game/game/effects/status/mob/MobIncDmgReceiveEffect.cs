using Engine;

namespace game.effects.status.mob;

/// <summary>The mob takes more damage: its damage reduction falls by the amount.</summary>
public sealed class MobIncDmgReceiveEffect : MobHarmfulEffect
{
    private readonly float _amount;

    public MobIncDmgReceiveEffect(float amount, float duration)
        : base(StatusEffectType.IncDmgReceive, duration)
    {
        _amount = amount;
    }

    protected override SceneObject? DefaultVfxTemplate => Visuals?.increaseDmgRecieve;

    protected override void OnApply()
    {
        state = new AppliedAmount(_amount);
        Mob!.data.damageReduceBonus -= _amount;
    }

    protected override void OnRemove() => Mob!.data.damageReduceBonus += Applied;
}
