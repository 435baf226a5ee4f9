namespace game.effects.buffs.mob;

/// <summary>Once until it is removed, gives the mob a shield of the percentage of its maximum hit points (rounded).</summary>
public sealed class MobShieldOnHealBuff : MobBuff
{
    public MobShieldOnHealBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void OnApply()
    {
        var mob = Owner;
        mob.AddShield(MobBuffAmounts.ShareOfMaxHp(mob, PercentValue));
    }

    protected override void OnRemove()
    {
    }
}
