namespace Engine;

public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    internal LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) => _lines.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public bool Contains(LogLevel level, string fragment) =>
        _lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public string All => string.Join('\n', _lines.Select(l => l.Message));

    public void Dispose() => Log.Sink = _previous;
}
