using game.effects.buffs;

namespace game.units.behaviours;

/// <summary>
/// The buffs of one kind that hero mob behaviours' casts gave and took back, kept by the world with the maker they were
/// made with, for the later casts and spawns of every behaviour making them so: a cast takes a spare of the asked
/// percentage that is not applied, else a new buff.
/// </summary>
public sealed class SpareMobBuffs<T>(Func<float, T> make) where T : MobBuff
{
    /// <summary>Room a behaviour's list of running buffs is made with.</summary>
    public const int kRoom = 4;

    /// <summary>A spare of that percentage that is not applied (one still applied is let go of), else a new one.</summary>
    public T Take(float percent)
    {
        var spares = WorldSpareBuffs.Of(make, percent);
        while (spares.TryPop(out var spare))
        {
            if (!((T)spare).IsApplied)
            {
                return (T)spare;
            }
        }
        return make(percent);
    }

    /// <summary>The buff, taken off its mob, serves a later cast.</summary>
    public void Return(T buff) => WorldSpareBuffs.Of(make, buff.PercentValue).Push(buff);
}
