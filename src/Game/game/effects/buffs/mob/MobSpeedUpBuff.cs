namespace game.effects.buffs.mob;

/// <summary>The mob walks faster: its boost factor is multiplied by 1 + the percentage while the buff applies.</summary>
public sealed class MobSpeedUpBuff : MobBuff
{
    public MobSpeedUpBuff(float percentValue)
        : base(0, percentValue)
    {
    }

    protected override void OnApply()
    {
        var mob = Owner;
        mob.data.SpeedMultiplier.ApplyPercent(PercentValue);
        mob.ApplyMoveSpeed();
    }

    protected override void OnRemove()
    {
        var mob = Owner;
        mob.data.SpeedMultiplier.DivideByFactor(PercentValue);
        mob.ApplyMoveSpeed();
    }
}
