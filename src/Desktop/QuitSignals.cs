using System.Runtime.InteropServices;
using Engine;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// Turns Ctrl+C (SIGINT), SIGTERM and SIGQUIT into the given close request while registered, so the program saves and
/// ends as when its window is closed, instead of the runtime ending it on the spot. A second signal ends the process at
/// once, as without this, for a quit that hangs. SIGINT and SIGQUIT that the program inherited as ignored (a background
/// program of a shell without job control) stay ignored; a warning at the start says so, since the program then keeps
/// running on them.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private const int SigInt = 2;
    private const int SigQuit = 3;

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
        WarnOfIgnoredSignals();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private static void WarnOfIgnoredSignals()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(IgnoredSignals.OwnStatusPath))
        {
            return;
        }
        var ignored = IgnoredSignals.Among(File.ReadAllText(IgnoredSignals.OwnStatusPath), SigInt, SigQuit);
        if (ignored.Count > 0)
        {
            Log.Warning($"Signals {string.Join(" and ", ignored.Select(static signal => signal == SigInt ? "SIGINT" : "SIGQUIT"))} reach this "
                + "program ignored (it was started in the background by a shell without job control), so they do not close it; "
                + "SIGTERM or the window's close button does.");
        }
    }
}
