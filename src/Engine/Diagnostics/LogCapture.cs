namespace Engine;

/// <summary>
/// Collects log lines until disposed: every line written in the flow of execution that made it (and the tasks and
/// threads that flow starts), and, when a world was current, every line of that world, whatever thread writes it.
/// Lines of other flows and worlds are not taken, so captures of games running side by side never mix. Lines may
/// arrive from other threads (services, I/O continuations), so reads take a snapshot.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> s_ofFlow = new();

    private readonly LogCapture? _previousOfFlow;
    private readonly LogSwitches? _world;
    private readonly Action<LogLevel, string>? _previousSink;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture()
    {
        _previousOfFlow = s_ofFlow.Value;
        s_ofFlow.Value = this;
        if (World.Current is { } world)
        {
            _world = world.State<LogSwitches>();
            _previousSink = _world.Sink;
            _world.Sink = Add;
        }
    }

    /// <summary>The capture of the calling flow, if one is open.</summary>
    internal static LogCapture? OfFlow => s_ofFlow.Value;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public bool Contains(LogLevel level, string fragment) =>
        Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public string All => string.Join('\n', Lines.Select(l => l.Message));

    internal void Add(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public void Dispose()
    {
        if (s_ofFlow.Value == this)
        {
            s_ofFlow.Value = _previousOfFlow;
        }
        if (_world is not null && _previousSink is not null)
        {
            _world.Sink = _previousSink;
        }
    }
}
