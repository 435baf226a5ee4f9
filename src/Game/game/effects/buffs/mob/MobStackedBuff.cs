using game.units;

namespace game.effects.buffs.mob;

/// <summary>
/// A stacking mob buff: each trigger adds its stack gain in stacks (up to the stack limit) and their amounts; removal
/// takes every stack's amounts off, and a reset also empties the stacks.
/// </summary>
public abstract class MobStackedBuff : MobBuff
{
    protected BuffStacks stacks;

    protected MobStackedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        IsStackable = true;
        ApplyOnce = false;
    }

    protected override void OnApply()
    {
        if (stacks.Add(this))
        {
            Change(Owner, stacks.lastFlat, stacks.lastPercent);
        }
    }

    protected override void OnRemove()
    {
        Change(Owner, -stacks.totalFlat, -stacks.totalPercent);
        stacks.ClearTotals();
    }

    /// <summary>As made, with no stack amounts.</summary>
    public override void Renew()
    {
        base.Renew();
        stacks = default;
    }

    protected override void OnReset()
    {
        OnRemove();
        StackCount = 0;
    }

    /// <summary>Adds the amounts (negative when taking off) to the mob's record.</summary>
    protected abstract void Change(MobController mob, int flat, float percent);
}
