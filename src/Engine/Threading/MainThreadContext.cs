namespace Engine;

/// <summary>
/// The main thread's synchronization context: work posted from any thread is queued and run by the world once per
/// frame, so an <c>await</c> in game code resumes on the main thread. Work posted while the queue runs waits for the next pump.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private readonly AutoResetEvent _signal = new(false);
    private List<(SendOrPostCallback Callback, object? State)> _queue = new();
    private List<(SendOrPostCallback Callback, object? State)> _running = new();

    public MainThreadContext()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
        {
            _queue.Add((d, state));
        }
        _signal.Set();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; each failure is logged and the rest still run.</summary>
    public int Pump()
    {
        lock (_gate)
        {
            (_queue, _running) = (_running, _queue);
        }
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var (callback, state) = _running[i];
            try
            {
                callback(state);
            }
            catch (Exception ex)
            {
                Log.Error($"Main-thread work failed: {ex}");
            }
        }
        _running.Clear();
        return count;
    }

    /// <summary>Ends the <see cref="WaitForWork"/> under way, or the next one, without queuing work.</summary>
    public void Wake() => _signal.Set();

    /// <summary>Blocks the caller until work is posted, <see cref="Wake"/> is called or the time-out passes (hosts waiting for I/O).</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        if (PendingCount > 0)
        {
            return true;
        }
        return _signal.WaitOne(timeout);
    }
}
