using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using LocalServices.Storage;

namespace LocalServices.Cloud;

/// <summary>
/// The realtime database: JSON values kept at slash-separated node paths, and watchers that hear the value of one
/// node when they start and after every change. Each node counts its changes; a change notice goes to every service
/// instance on the store once committed, and a watcher hears only values newer than the last it heard, so it never
/// steps back to an older value. A node set to nothing keeps its count and holds "null".
/// </summary>
public sealed class RealtimeStore
{
    private const string NullJson = "null";
    private const string NoticeChannel = "realtime_nodes";

    /// <summary>Values longer than this (in UTF-8 bytes) are not put in the notice; the instances that hear it read the node.</summary>
    private const int LongestNoticedValue = 6000;

    private readonly ServiceDatabase _database;
    private readonly Dictionary<string, List<Watcher>> _watchers = new();
    private readonly List<(string Path, int Count, TaskCompletionSource Reached)> _awaitedCounts = [];

    public RealtimeStore(ServiceDatabase database)
    {
        _database = database;
        _database.EnsureSchema("realtime",
            "CREATE TABLE IF NOT EXISTS realtime_nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL)",
            "ALTER TABLE realtime_nodes ADD COLUMN version INTEGER NOT NULL DEFAULT 0");
        _database.Listen(NoticeChannel, Hear);
    }

    public static string NormalisePath(string path) =>
        string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>The node's value as compact JSON text ("null" when the node holds nothing).</summary>
    public string GetJson(string path) => Read(NormalisePath(path)).Json;

    /// <summary>Stores the node's value; inside a unit of work it is stored with it, and watchers hear it once committed.</summary>
    public void Set(string path, JsonNode? value)
    {
        var key = NormalisePath(path);
        var json = value?.ToJsonString() ?? NullJson;
        _database.InTransaction(() =>
        {
            var version = _database.QuerySingle("""
                INSERT INTO realtime_nodes (path, value, version) VALUES ($path, $value, 1)
                ON CONFLICT(path) DO UPDATE SET value = $value, version = realtime_nodes.version + 1 RETURNING version
                """, reader => reader.GetInt64(0), ("$path", key), ("$value", json));
            var noticed = Encoding.UTF8.GetByteCount(json) <= LongestNoticedValue ? json : null;
            _database.Notify(NoticeChannel, JsonSerializer.Serialize(new NodeNotice(key, version, noticed)));
            return 0;
        });
    }

    private (string Json, long Version) Read(string key) =>
        _database.QuerySingle("SELECT value, version FROM realtime_nodes WHERE path = $path",
            reader => (Json: reader.GetString(0), Version: reader.GetInt64(1)), ("$path", key)) is { Json: not null } row ? row : (NullJson, 0);

    /// <summary>A committed change of a node, from this instance or another: its watchers hear the value if it is newer.</summary>
    private void Hear(string payload)
    {
        if (JsonSerializer.Deserialize<NodeNotice>(payload) is not { } notice)
        {
            return;
        }
        lock (_watchers)
        {
            if (!_watchers.ContainsKey(notice.Path))
            {
                return;
            }
        }
        var (json, version) = notice.Value is { } value ? (value, notice.Version) : Read(notice.Path);
        if (version != notice.Version)
        {
            return;
        }
        lock (_watchers)
        {
            if (_watchers.TryGetValue(notice.Path, out var watchers))
            {
                foreach (var watcher in watchers)
                {
                    watcher.Offer(json, version);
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

    /// <summary>The node's current value, then each newer value, until the watch is cancelled.</summary>
    public async IAsyncEnumerable<string> Watch(string path, [System.Runtime.CompilerServices.EnumeratorCancellation] CancellationToken cancellation)
    {
        var key = NormalisePath(path);
        var watcher = new Watcher();
        lock (_watchers)
        {
            if (!_watchers.TryGetValue(key, out var watchers))
            {
                _watchers[key] = watchers = [];
            }
            watchers.Add(watcher);
            var (json, version) = Read(key);
            watcher.Offer(json, version);
            SignalCounts(key);
        }
        try
        {
            await foreach (var json in watcher.Values.Reader.ReadAllAsync(cancellation))
            {
                yield return json;
            }
        }
        finally
        {
            lock (_watchers)
            {
                var watchers = _watchers[key];
                watchers.Remove(watcher);
                if (watchers.Count == 0)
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

    /// <summary>A node's committed change as every instance hears it; no value when it was too long for a notice.</summary>
    private sealed record NodeNotice(string Path, long Version, string? Value);

    /// <summary>One watch of a node: the values it is to hear and the count of the last one it heard.</summary>
    private sealed class Watcher
    {
        private long _version = -1;

        public Channel<string> Values { get; } = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });

        /// <summary>Queues the value when it is newer than the last one queued.</summary>
        public void Offer(string json, long version)
        {
            if (version <= _version)
            {
                return;
            }
            _version = version;
            Values.Writer.TryWrite(json);
        }
    }
}
