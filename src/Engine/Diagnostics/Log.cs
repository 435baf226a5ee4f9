namespace Engine;

/// <summary>
/// The log, with levels. Its switches (<see cref="MinimumLevel"/>, <see cref="VerboseEnabled"/>) and its
/// <see cref="Sink"/> belong to the current world, so each game sets its own; with no world current the defaults hold
/// (info and above, to the console). Verbose lines are dropped unless verbose is on. A <see cref="Capture"/> takes the
/// lines of the calling flow (and of its world) in place of the sink.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();

    public static bool VerboseEnabled
    {
        get => World.CurrentStateOrNew<LogSwitches>().VerboseEnabled;
        set => World.CurrentState<LogSwitches>().VerboseEnabled = value;
    }

    public static LogLevel MinimumLevel
    {
        get => World.CurrentStateOrNew<LogSwitches>().MinimumLevel;
        set => World.CurrentState<LogSwitches>().MinimumLevel = value;
    }

    /// <summary>Where the current world's lines go (the console unless a host routes them elsewhere).</summary>
    public static Action<LogLevel, string> Sink
    {
        get => World.CurrentStateOrNew<LogSwitches>().Sink;
        set => World.CurrentState<LogSwitches>().Sink = value;
    }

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

    /// <summary>An interpolated verbose line, formatted only when verbose is on.</summary>
    public static void Verbose(ref LogLine<VerboseLevel> message) => WriteLine(ref message);

    /// <summary>An interpolated info line, formatted only when info lines are written.</summary>
    public static void Info(ref LogLine<InfoLevel> message) => WriteLine(ref message);

    /// <summary>An interpolated warning line, formatted only when warnings are written.</summary>
    public static void Warning(ref LogLine<WarningLevel> message) => WriteLine(ref message);

    /// <summary>An interpolated error line, formatted only when errors are written.</summary>
    public static void Error(ref LogLine<ErrorLevel> message) => WriteLine(ref message);

    public static void Write(LogLevel level, string message)
    {
        var switches = World.CurrentStateOrNew<LogSwitches>();
        if (!Passes(switches, level))
        {
            return;
        }
        if (LogCapture.OfFlow is { } capture)
        {
            capture.Add(level, message);
            return;
        }
        lock (s_gate)
        {
            switches.Sink(level, message);
        }
    }

    /// <summary>Whether a line of <paramref name="level"/> sent by its level's own call is written now.</summary>
    internal static bool Writes(LogLevel level) =>
        level == LogLevel.Verbose ? VerboseEnabled : Passes(World.CurrentStateOrNew<LogSwitches>(), level);

    private static bool Passes(LogSwitches switches, LogLevel level) =>
        level >= switches.MinimumLevel || (level == LogLevel.Verbose && switches.VerboseEnabled);

    private static void WriteLine<TLevel>(ref LogLine<TLevel> message)
        where TLevel : ILogLevelTag
    {
        if (message.IsWritten)
        {
            Write(TLevel.Level, message.ToStringAndClear());
        }
    }

    /// <summary>Collects log lines until disposed (then the previous sink is back).</summary>
    public static LogCapture Capture() => new();

    internal static void WriteToConsole(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
