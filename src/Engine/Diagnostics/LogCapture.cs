namespace Engine;

/// <summary>
/// Collects log lines until disposed (then the previous sink is back). Lines may arrive from other threads
/// (services, I/O continuations), so reads take a snapshot.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        };
    }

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

    public void Dispose() => Log.Sink = _previous;
}
