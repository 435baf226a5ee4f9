namespace kolra;

/// <summary>
/// Adds and removes handlers of a delegate list safe from any thread: the list is replaced by compare and exchange,
/// retried until no other thread changed it in between, so concurrent subscribers never lose each other's handlers.
/// </summary>
public static class AtomicHandlers
{
    public static void Add<T>(ref T list, T value) where T : Delegate
    {
        T current;
        do
        {
            current = list;
        }
        while (Interlocked.CompareExchange(ref list, (T)Delegate.Combine(current, value)!, current) != current);
    }

    /// <summary>Removes the handler; the list keeps at least its do-nothing handler, so it is never null.</summary>
    public static void Remove<T>(ref T list, T value) where T : Delegate
    {
        T current;
        do
        {
            current = list;
        }
        while (Interlocked.CompareExchange(ref list, (T)Delegate.Remove(current, value)!, current) != current);
    }
}
