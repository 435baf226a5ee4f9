using game.effects.buffs;

namespace game.units.behaviours;

/// <summary>
/// The buffs of one kind that a hero mob behaviour's casts gave and took back, kept with the behaviour for its later
/// casts and spawns: a cast takes a spare of the asked percentage, else a new buff.
/// </summary>
public sealed class SpareMobBuffs<T>(Func<float, T> make) where T : MobBuff
{
    private readonly Stack<T> _spares = new();

    /// <summary>A spare of that percentage that is not applied (a spare of another percentage or still applied is let go of), else a new one.</summary>
    public T Take(float percent)
    {
        while (_spares.TryPop(out var spare))
        {
            if (!spare.IsApplied && spare.PercentValue == percent)
            {
                return spare;
            }
        }
        return make(percent);
    }

    /// <summary>The buff, taken off its mob, serves a later cast.</summary>
    public void Return(T buff) => _spares.Push(buff);
}
