namespace Engine;

/// <summary>
/// The handlers of one event, called in the order they were added, as a delegate event calls them but without
/// allocating once its array has grown to the most handlers it held: adding appends (<c>+=</c>), removing takes the
/// last equal handler out (<c>-=</c>). A raise calls exactly the handlers present when it began, even those removed
/// while it runs; a handler added during a raise is first called by the next raise, and a raise started from a
/// handler sees the handlers as they are then. A failing handler ends the raise and its exception reaches the raiser.
/// Main thread only.
/// </summary>
public abstract class HandlerListBase<THandler> where THandler : Delegate
{
    private Slot[] _slots;
    private int _count;
    private int _removed;
    private int _raising;
    private long _raises;

    /// <summary>Room for <paramref name="capacity"/> handlers made at once, so an event that many follow grows less often.</summary>
    protected HandlerListBase(int capacity) => _slots = capacity > 0 ? new Slot[capacity] : [];

    /// <summary>The handlers added and not removed.</summary>
    public int Count => _count - _removed;

    public void operator +=(THandler? handler) => Add(handler);

    public void operator -=(THandler? handler) => Remove(handler);

    public void Add(THandler? handler)
    {
        if (handler is null)
        {
            return;
        }
        if (_count == _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(4, _count * 2));
        }
        _slots[_count++] = new Slot(handler);
    }

    /// <summary>Takes out the last handler equal to this one (the same method on the same object); none is no change.</summary>
    public void Remove(THandler? handler)
    {
        if (handler is null)
        {
            return;
        }
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_slots[i].RemovedAfter == 0 && handler.Equals(_slots[i].Handler))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Takes every handler out.</summary>
    public void Clear()
    {
        if (_raising == 0)
        {
            Array.Clear(_slots, 0, _count);
            _count = 0;
            _removed = 0;
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            if (_slots[i].RemovedAfter == 0)
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>Starts a raise: its number, and the count of slots it walks.</summary>
    protected (long Raise, int Count) BeginRaise()
    {
        _raising++;
        return (++_raises, _count);
    }

    /// <summary>The handler of the slot for that raise: none where it was removed before the raise began.</summary>
    protected THandler? HandlerFor(long raise, int index)
    {
        var slot = _slots[index];
        return slot.RemovedAfter == 0 || slot.RemovedAfter >= raise ? slot.Handler : null;
    }

    /// <summary>Ends a raise; the last one to end drops the handlers removed while raises ran.</summary>
    protected void EndRaise()
    {
        if (--_raising > 0 || _removed == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_slots[read].RemovedAfter == 0)
            {
                _slots[write++] = _slots[read];
            }
        }
        Array.Clear(_slots, write, _count - write);
        _count = write;
        _removed = 0;
    }

    private void RemoveAt(int index)
    {
        if (_raising > 0)
        {
            // The raises begun so far still call it; later ones skip it.
            _slots[index].RemovedAfter = _raises;
            _removed++;
            return;
        }
        Array.Copy(_slots, index + 1, _slots, index, _count - index - 1);
        _slots[--_count] = default;
    }

    private struct Slot(THandler handler)
    {
        public readonly THandler Handler = handler;

        /// <summary>0 while present; once removed during raises, the number of the last raise begun before.</summary>
        public long RemovedAfter;
    }
}
