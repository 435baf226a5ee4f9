using System.Collections;

namespace kolra.ui.overlays;

/// <summary>
/// The reopen of a queue drawer one frame after it has closed. The routine runs on the drawer's canvas, which stays
/// active while the closed drawer does not; the scheduled flag is set meanwhile and cleared just before the reopen.
/// </summary>
public static class DrawerReopen
{
    public static void Schedule(BaseDrawer drawer, Action<bool> setScheduled, Action reopen)
    {
        var host = drawer.RootCanvas ?? throw new InvalidOperationException($"{drawer.GetType().Name} on {drawer.Name} stands on no canvas.");
        setScheduled(true);
        host.StartRoutine(NextFrame(setScheduled, reopen));
    }

    private static IEnumerator NextFrame(Action<bool> setScheduled, Action reopen)
    {
        yield return null;
        setScheduled(false);
        reopen();
    }
}
