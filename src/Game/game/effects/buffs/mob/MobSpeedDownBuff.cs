namespace game.effects.buffs.mob;

/// <summary>The mob walks slower: its slow factor is multiplied by 1 - the percentage while the buff applies.</summary>
public sealed class MobSpeedDownBuff : MobBuff
{
    public MobSpeedDownBuff(float percentValue)
        : base(0, percentValue)
    {
    }

    protected override void OnApply()
    {
        var mob = Owner;
        mob.data.SpeedMultiplier.Reduce(PercentValue);
        mob.ApplyMoveSpeed();
    }

    protected override void OnRemove()
    {
        var mob = Owner;
        mob.data.SpeedMultiplier.Unmultiply(PercentValue);
        mob.ApplyMoveSpeed();
    }
}
