namespace Engine;

/// <summary>The handlers of an event without arguments; see <see cref="HandlerListBase{THandler}"/>.</summary>
public sealed class HandlerList : HandlerListBase<Action>
{
    public HandlerList()
        : base(0)
    {
    }

    public void Invoke()
    {
        var (raise, count) = BeginRaise();
        try
        {
            for (var i = 0; i < count; i++)
            {
                HandlerFor(raise, i)?.Invoke();
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
