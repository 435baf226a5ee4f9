namespace Engine;

/// <summary>
/// The main thread's synchronization context: work posted from any thread is queued and run by the world once per
/// frame, so an <c>await</c> in game code resumes on the main thread. Work posted while the queue runs waits for the next pump.
/// Between frames a host may run the work other threads posted ahead of any work posted on the main thread
/// (<see cref="PumpArrived"/>); work posted on the main thread, and all work queued after it, keeps waiting for the frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private readonly AutoResetEvent _signal = new(false);
    private List<(SendOrPostCallback Callback, object? State, bool OnMain)> _queue = new();
    private List<(SendOrPostCallback Callback, object? State, bool OnMain)> _running = new();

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
        var onMain = IsMainThread;
        lock (_gate)
        {
            _queue.Add((d, state, onMain));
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
        return RunTaken();
    }

    /// <summary>
    /// Runs the work at the front of the queue that other threads posted, up to the first work posted on the main
    /// thread, which stays queued with all work after it; each failure is logged and the rest still run.
    /// </summary>
    public int PumpArrived()
    {
        lock (_gate)
        {
            var arrived = ArrivedCount();
            for (var i = 0; i < arrived; i++)
            {
                _running.Add(_queue[i]);
            }
            _queue.RemoveRange(0, arrived);
        }
        return RunTaken();
    }

    /// <summary>Blocks the caller until work that <see cref="PumpArrived"/> would run is queued or the time-out passes.</summary>
    public bool WaitForArrivedWork(TimeSpan timeout)
    {
        var due = Environment.TickCount64 + (long)Math.Ceiling(timeout.TotalMilliseconds);
        while (true)
        {
            lock (_gate)
            {
                if (ArrivedCount() > 0)
                {
                    return true;
                }
            }
            var left = due - Environment.TickCount64;
            if (left <= 0 || !_signal.WaitOne(TimeSpan.FromMilliseconds(left)))
            {
                return false;
            }
        }
    }

    /// <summary>How many works at the front of the queue other threads posted (under the gate).</summary>
    private int ArrivedCount()
    {
        var count = 0;
        while (count < _queue.Count && !_queue[count].OnMain)
        {
            count++;
        }
        return count;
    }

    private int RunTaken()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var (callback, state, _) = _running[i];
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
