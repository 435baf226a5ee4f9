using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Turns Ctrl+C (SIGINT), SIGTERM and SIGQUIT into the given close request while registered, so the program saves and
/// ends as when its window is closed, instead of the runtime ending it on the spot. A second signal ends the process at
/// once, as without this, for a quit that hangs.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitSignals(Action close)
    {
        void Handle(PosixSignalContext context)
        {
            if (Interlocked.Increment(ref _received) == 1)
            {
                context.Cancel = true;
                close();
            }
        }
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Handle),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
