using System.Runtime.CompilerServices;
using Engine;

namespace kolra;

/// <summary>
/// Lets a task await a running web request's send operation. The stored continuation runs on the main thread when the
/// operation completes (nothing runs when none is stored); a later registration replaces an earlier one. A request that
/// failed on the network completes normally and the awaiting code reads the request's outcome; a send that itself threw
/// (a request sent twice, a header that cannot be set) rethrows from <see cref="GetResult"/>.
/// Made on the main thread.
/// </summary>
public sealed class WebRequestAwaiter : INotifyCompletion
{
    private readonly Task _operation;
    private Action? _continuation;

    public WebRequestAwaiter(Task operation)
    {
        _operation = operation;
        var mainThread = World.Current?.MainContext
            ?? throw new InvalidOperationException("Web requests are awaited inside a running world.");
        operation.ConfigureAwait(false).GetAwaiter().OnCompleted(
            () => mainThread.Post(static state => ((WebRequestAwaiter)state!).OnOperationCompleted(), this));
    }

    public bool IsCompleted => _operation.IsCompleted;

    public void OnCompleted(Action continuation) => _continuation = continuation;

    public void GetResult()
    {
        if (_operation.IsFaulted)
        {
            _operation.GetAwaiter().GetResult();
        }
    }

    private void OnOperationCompleted() => _continuation?.Invoke();
}
