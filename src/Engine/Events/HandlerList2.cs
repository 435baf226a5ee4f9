namespace Engine;

/// <summary>The handlers of an event with two arguments; see <see cref="HandlerListBase{THandler}"/>.</summary>
public sealed class HandlerList<T1, T2> : HandlerListBase<Action<T1, T2>>
{
    public HandlerList()
        : base(0)
    {
    }

    /// <summary>Room for <paramref name="capacity"/> handlers from the start.</summary>
    public HandlerList(int capacity)
        : base(capacity)
    {
    }

    public void Invoke(T1 first, T2 second)
    {
        var (raise, count) = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerFor(raise, i)?.Invoke(first, second);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
