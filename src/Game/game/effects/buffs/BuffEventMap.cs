namespace game.effects.buffs;

/// <summary>
/// The buffs of one unit waiting for its events, a list per event type made on first use. Raising an event tries a
/// copy of the list, so buffs may register or unregister while it runs; the copies are kept for later raises, one more
/// for each raise a buff's trigger starts inside another.
/// </summary>
public abstract class BuffEventMap
{
    private readonly Dictionary<BuffEventType, List<IBuff>> _buffs = new();
    private readonly Stack<List<IBuff>> _spareCopies = new();

    /// <summary>Appends the buff under its event type unless it is already there.</summary>
    public void AddBuff(IBuff buff)
    {
        var list = ListOf(buff.EventType);
        if (!list.Contains(buff))
        {
            list.Add(buff);
        }
    }

    public void Remove(IBuff buff) => ListOf(buff.EventType).Remove(buff);

    public void Clear() => _buffs.Clear();

    public void Raise(int type) => Raise((BuffEventType)type);

    public void Raise(BuffEventType type)
    {
        if (!_buffs.TryGetValue(type, out var list) || list.Count == 0)
        {
            return;
        }
        var copy = _spareCopies.TryPop(out var spare) ? spare : new List<IBuff>(list.Count);
        copy.AddRange(list);
        foreach (var buff in copy)
        {
            buff.TryTrigger();
        }
        copy.Clear();
        _spareCopies.Push(copy);
    }

    private List<IBuff> ListOf(BuffEventType type)
    {
        if (!_buffs.TryGetValue(type, out var list))
        {
            _buffs[type] = list = new List<IBuff>();
        }
        return list;
    }
}
