namespace game.effects.buffs;

/// <summary>
/// The amounts a stacking buff has put in force: per trigger its stack gain (at most up to the stack limit) times its
/// flat and percent values is added to the totals, and the last addition is kept apart.
/// </summary>
public struct BuffStacks
{
    public int totalFlat;
    public float totalPercent;
    public int lastFlat;
    public float lastPercent;

    /// <summary>Adds the buff's stacks of this trigger; false (nothing added) once the limit is reached.</summary>
    public bool Add<TUnit>(BaseBuff<TUnit> buff) where TUnit : class, IBuffEventSource
    {
        if (buff.StackCount >= buff.MaxStackCount)
        {
            return false;
        }
        var gained = Math.Min(buff.StackGain, buff.MaxStackCount - buff.StackCount);
        buff.StackCount += gained;
        lastFlat = gained * buff.FlatValue;
        lastPercent = gained * buff.PercentValue;
        totalFlat += lastFlat;
        totalPercent += lastPercent;
        return true;
    }

    public void ClearTotals()
    {
        totalFlat = 0;
        totalPercent = 0;
    }
}
