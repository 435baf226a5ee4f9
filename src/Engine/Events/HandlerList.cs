namespace Engine;

/// <summary>The handlers of an event with one argument; see <see cref="HandlerListBase{THandler}"/>.</summary>
public sealed class HandlerList<T> : HandlerListBase<Action<T>>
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

    public void Invoke(T argument)
    {
        var (raise, count) = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerFor(raise, i)?.Invoke(argument);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
