namespace game.effects.buffs.hero;

/// <summary>
/// A stacking hero buff: each trigger adds its stack gain in stacks (up to the stack limit) and their amounts; removal
/// takes every stack's amounts off, and a reset also empties the stacks so they build again.
/// </summary>
public abstract class HeroStackedBuff : HeroBuff
{
    protected BuffStacks stacks;

    protected HeroStackedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        IsStackable = true;
        ApplyOnce = false;
    }

    protected override void OnApply()
    {
        if (stacks.Add(this))
        {
            OnStacksAdded();
        }
    }

    protected override void OnRemove()
    {
        OnStacksRemoved();
        stacks.ClearTotals();
    }

    protected override void OnReset()
    {
        OnRemove();
        StackCount = 0;
    }

    /// <summary>The last trigger's amounts were added to the totals.</summary>
    protected abstract void OnStacksAdded();

    /// <summary>The totals are about to be dropped.</summary>
    protected abstract void OnStacksRemoved();
}
