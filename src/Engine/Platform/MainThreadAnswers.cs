namespace Engine.Platform;

/// <summary>
/// Hands the end of a network exchange to a caller on a world's main thread through that thread's queue, so the
/// caller resumes on a later pump (a later frame) however the exchange ended: also when its answer came before the
/// call returned, as a loaded machine lets a loopback answer do, and when it failed inside the call. Code that shows
/// something before its first await (a spinner, a sending flag) then always finds it in place when the call returns.
/// A caller on another thread gets the exchange itself.
/// </summary>
internal static class MainThreadAnswers
{
    public static Task Of(Task exchange)
    {
        if (SynchronizationContext.Current is not MainThreadContext main)
        {
            return exchange;
        }
        var answer = new TaskCompletionSource();
        exchange.ContinueWith(ended => main.Post(_ => answer.SetFromTask(ended), null),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return answer.Task;
    }

    public static Task<T> Of<T>(Task<T> exchange) => SynchronizationContext.Current is MainThreadContext ? Later(exchange) : exchange;

    private static async Task<T> Later<T>(Task<T> exchange)
    {
        await Of((Task)exchange);
        return await exchange;
    }
}
