namespace Engine;

/// <summary>One world's log switches and sink (see <see cref="Log"/>).</summary>
internal sealed class LogSwitches
{
    public bool VerboseEnabled { get; set; }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public Action<LogLevel, string> Sink { get; set; } = Log.WriteToConsole;
}
