using Engine;

namespace Game.Tests.Config;

/// <summary>Puts the log's level and verbose switch back as they were, for tests whose boot loader changes them.</summary>
internal sealed class LogSwitches : IDisposable
{
    private readonly LogLevel _minimumLevel = Log.MinimumLevel;
    private readonly bool _verbose = Log.VerboseEnabled;

    public void Dispose()
    {
        Log.MinimumLevel = _minimumLevel;
        Log.VerboseEnabled = _verbose;
    }
}
