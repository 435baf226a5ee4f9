namespace LocalServices.Rooms;

/// <summary>
/// Collects a game server's room changes and writes them to the directory together, off the room thread: at each
/// flush interval of the clock, and at once when a batch fills. Only each room's latest change is kept. A change asked
/// for at once is written at once, after a batch on its way and in place of that room's change still to be written. A
/// write that fails keeps its changes for the next one, behind any newer change of the same room.
/// </summary>
public sealed class DirectoryWriter : IDisposable
{
    public static readonly TimeSpan FlushInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>How many rooms' changes fill a batch.</summary>
    public const int BatchSize = 256;

    private readonly IRoomDirectory _directory;
    private readonly string _serverId;
    private readonly ITimer _timer;

    /// <summary>Guards the changes still to be written and those being written.</summary>
    private readonly Lock _lock = new();

    /// <summary>Held while changes are written, so that writes go one after another, in order.</summary>
    private readonly Lock _writing = new();
    private readonly Dictionary<string, DirectoryRoom> _pending = new(StringComparer.Ordinal);
    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);
    private int _fullBatchQueued;
    private volatile bool _stopped;

    public DirectoryWriter(IRoomDirectory directory, string serverId, TimeProvider clock)
    {
        _directory = directory;
        _serverId = serverId;
        _timer = clock.CreateTimer(_ => Flush(), null, FlushInterval, FlushInterval);
    }

    /// <summary>Writes the change at once, ahead of the next batch (which no longer carries an older change of that room).</summary>
    public void WriteNow(DirectoryChange change)
    {
        bool writing;
        lock (_lock)
        {
            _pending.Remove(change.Name);
            writing = _inFlight.Contains(change.Name);
        }
        if (!writing)
        {
            _directory.Apply(_serverId, [change]);
            return;
        }
        lock (_writing)
        {
            _directory.Apply(_serverId, [change]);
        }
    }

    /// <summary>Stops writing; changes not yet written are let go, and a write on its way is waited for.</summary>
    public void Dispose()
    {
        _stopped = true;
        _timer.Dispose();
        _writing.Enter();
        _writing.Exit();
    }

    /// <summary>The room as it stands now, for the next write.</summary>
    public void Update(DirectoryRoom room)
    {
        bool full;
        lock (_lock)
        {
            _pending[room.Name] = room;
            full = _pending.Count >= BatchSize;
        }
        if (full && Interlocked.Exchange(ref _fullBatchQueued, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                Volatile.Write(ref _fullBatchQueued, 0);
                Flush();
            }, null);
        }
    }

    /// <summary>Writes every change collected so far in one batch; when another write is on its way, that one or the next tick takes them.</summary>
    private void Flush()
    {
        if (!_writing.TryEnter())
        {
            return;
        }
        try
        {
            List<DirectoryChange> batch;
            lock (_lock)
            {
                if (_stopped || _pending.Count == 0)
                {
                    return;
                }
                batch = [.. _pending.Select(change => new DirectoryChange(change.Key, change.Value))];
                _pending.Clear();
                _inFlight.UnionWith(batch.Select(change => change.Name));
            }
            try
            {
                _directory.Apply(_serverId, batch);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Console.Error.WriteLine($"Room directory: {batch.Count} room changes of {_serverId} could not be written; they go with the next write: {exception.Message}");
                lock (_lock)
                {
                    foreach (var change in batch)
                    {
                        _pending.TryAdd(change.Name, change.Room!);
                    }
                }
            }
            finally
            {
                lock (_lock)
                {
                    _inFlight.Clear();
                }
            }
        }
        finally
        {
            _writing.Exit();
        }
    }
}
