namespace Engine;

/// <summary>A level named by a type, so a <see cref="LogLine{TLevel}"/> knows its level before any text is made.</summary>
public interface ILogLevelTag
{
    static abstract LogLevel Level { get; }
}

public readonly struct VerboseLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Verbose;
}

public readonly struct InfoLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Info;
}

public readonly struct WarningLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Warning;
}

public readonly struct ErrorLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Error;
}
