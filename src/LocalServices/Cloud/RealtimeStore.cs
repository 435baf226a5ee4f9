using System.Text.Json.Nodes;
using System.Threading.Channels;
using LocalServices.Storage;

namespace LocalServices.Cloud;

/// <summary>
/// The realtime database: JSON values kept at slash-separated node paths, and watchers that hear the value of one
/// node when they start and after every change.
/// </summary>
public sealed class RealtimeStore
{
    private const string NullJson = "null";

    private readonly ServiceDatabase _database;
    private readonly Dictionary<string, List<Channel<string>>> _watchers = new();
    private readonly List<(string Path, int Count, TaskCompletionSource Reached)> _awaitedCounts = [];

    public RealtimeStore(ServiceDatabase database)
    {
        _database = database;
        _database.Execute("CREATE TABLE IF NOT EXISTS realtime_nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL)");
    }

    public static string NormalisePath(string path) =>
        string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>The node's value as compact JSON text ("null" when the node holds nothing).</summary>
    public string GetJson(string path) =>
        _database.QuerySingle("SELECT value FROM realtime_nodes WHERE path = $path", reader => reader.GetString(0),
            ("$path", NormalisePath(path))) ?? NullJson;

    /// <summary>Stores the node's value; inside a unit of work it is stored with it, and watchers hear it once committed.</summary>
    public void Set(string path, JsonNode? value)
    {
        var key = NormalisePath(path);
        var json = value?.ToJsonString() ?? NullJson;
        if (value is null)
        {
            _database.Execute("DELETE FROM realtime_nodes WHERE path = $path", ("$path", key));
        }
        else
        {
            _database.Execute("INSERT INTO realtime_nodes (path, value) VALUES ($path, $value) ON CONFLICT(path) DO UPDATE SET value = $value",
                ("$path", key), ("$value", json));
        }
        _database.AfterCommit(() => Announce(key, json));
    }

    private void Announce(string key, string json)
    {
        lock (_watchers)
        {
            if (_watchers.TryGetValue(key, out var channels))
            {
                foreach (var channel in channels)
                {
                    channel.Writer.TryWrite(json);
                }
            }
        }
    }

    /// <summary>Completes once the node has exactly the given number of watchers.</summary>
    public Task WhenWatched(string path, int count)
    {
        var key = NormalisePath(path);
        lock (_watchers)
        {
            if (WatcherCount(key) == count)
            {
                return Task.CompletedTask;
            }
            var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _awaitedCounts.Add((key, count, reached));
            return reached.Task;
        }
    }

    /// <summary>The node's current value, then each new value, until the watch is cancelled.</summary>
    public async IAsyncEnumerable<string> Watch(string path, [System.Runtime.CompilerServices.EnumeratorCancellation] CancellationToken cancellation)
    {
        var key = NormalisePath(path);
        var channel = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
        lock (_watchers)
        {
            if (!_watchers.TryGetValue(key, out var channels))
            {
                _watchers[key] = channels = new List<Channel<string>>();
            }
            channels.Add(channel);
            channel.Writer.TryWrite(GetJson(key));
            SignalCounts(key);
        }
        try
        {
            await foreach (var json in channel.Reader.ReadAllAsync(cancellation))
            {
                yield return json;
            }
        }
        finally
        {
            lock (_watchers)
            {
                var channels = _watchers[key];
                channels.Remove(channel);
                if (channels.Count == 0)
                {
                    _watchers.Remove(key);
                }
                SignalCounts(key);
            }
        }
    }

    private int WatcherCount(string key) => _watchers.TryGetValue(key, out var channels) ? channels.Count : 0;

    private void SignalCounts(string key)
    {
        var count = WatcherCount(key);
        _awaitedCounts.RemoveAll(awaited =>
        {
            if (awaited.Path != key || awaited.Count != count)
            {
                return false;
            }
            awaited.Reached.TrySetResult();
            return true;
        });
    }
}
