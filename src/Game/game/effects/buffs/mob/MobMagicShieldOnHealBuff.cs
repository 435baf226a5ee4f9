using game.effects.status.mob;

namespace game.effects.buffs.mob;

/// <summary>
/// Once until it is removed, gives the mob a lasting magic shield (with its immunity, visual hidden) of the percentage
/// of its maximum hit points (rounded).
/// </summary>
public sealed class MobMagicShieldOnHealBuff : MobBuff
{
    public MobMagicShieldOnHealBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply()
    {
        var mob = Owner;
        mob.AddMagicShieldEffect(new MobImmuneMagicShieldEffect(MobBuffAmounts.ShareOfMaxHp(mob, PercentValue), 0) { hideVfx = true });
    }

    protected override void OnRemove()
    {
    }
}
