using System.Diagnostics;

namespace Engine;

/// <summary>
/// The work a quit hook holds (a last send to a service, say): <see cref="Quit"/> runs the world's main-thread work
/// until all of it has ended, at most <see cref="QuitWorkBound"/> of real time, so that it is done before the host
/// stops. Game time does not advance meanwhile.
/// </summary>
public sealed partial class World
{
    /// <summary>The longest real time <see cref="Quit"/> waits for the work the quit hooks held.</summary>
    public static readonly TimeSpan QuitWorkBound = TimeSpan.FromSeconds(1);

    private readonly List<Task> _quitWork = new();

    /// <summary>Makes the quit under way wait for the work; a quit hook calls it.</summary>
    public void HoldQuit(Task work) => _quitWork.Add(work);

    private void FinishQuitWork()
    {
        if (_quitWork.Count == 0)
        {
            return;
        }
        var all = Task.WhenAll(_quitWork);
        _quitWork.Clear();
        all.ContinueWith(static (_, context) => ((MainThreadContext)context!).Wake(), MainContext,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        var started = Stopwatch.GetTimestamp();
        var callerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        MakeCurrent();
        try
        {
            MainContext.Pump();
            while (!all.IsCompleted && Stopwatch.GetElapsedTime(started) < QuitWorkBound)
            {
                MainContext.WaitForWork(TimeSpan.FromMilliseconds(20));
                MainContext.Pump();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(callerContext);
        }
        if (!all.IsCompleted)
        {
            Log.Warning($"The quit did not wait longer than {QuitWorkBound.TotalSeconds} s for the work its hooks held.");
        }
        else if (all.IsFaulted)
        {
            Log.Warning("Work held by the quit failed: " + all.Exception!.GetBaseException().Message);
        }
    }
}
