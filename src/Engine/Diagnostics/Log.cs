namespace Engine;

/// <summary>
/// Process-wide log with levels. Verbose lines are dropped unless <see cref="VerboseEnabled"/> is on.
/// The sink defaults to the console; tests and hosts can replace it.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();

    public static bool VerboseEnabled { get; set; }

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    public static void Verbose(string message)
    {
        if (VerboseEnabled)
        {
            Write(LogLevel.Verbose, message);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel && !(level == LogLevel.Verbose && VerboseEnabled))
        {
            return;
        }
        lock (s_gate)
        {
            Sink(level, message);
        }
    }

    /// <summary>Collects log lines until disposed (then the previous sink is back).</summary>
    public static LogCapture Capture() => new();

    private static void WriteToConsole(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
