/*
 * Ranks log lines by rising severity, from Verbose (0, the default value) to Error (3).
 */
namespace Engine;

public enum LogLevel
{
    Verbose,
    Info,
    Warning,
    Error,
}
