using System.Diagnostics;
using Engine;

namespace kolra.boot;

/// <summary>
/// The boot's timing lines, written at the verbose level: each step's own seconds when it completes, and once per world
/// the seconds from the process start to the lobby shown. The bench's boot run reads the lobby line.
/// </summary>
public static class BootTiming
{
    public const string kLobbyShownLine = "Boot timing: lobby shown";

    /// <summary>Seconds of wall time since this process started.</summary>
    public static double SecondsSinceProcessStart
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (DateTime.Now - process.StartTime).TotalSeconds;
        }
    }

    /// <summary>A monotonic mark to give back to <see cref="StepCompleted"/>.</summary>
    public static long Mark() => Stopwatch.GetTimestamp();

    public static void StepCompleted(BootStep step, long startedAt)
    {
        if (Log.VerboseEnabled)
        {
            Log.Verbose($"Boot timing: step \"{step}\" completed in {Stopwatch.GetElapsedTime(startedAt).TotalSeconds:0.000} s, " +
                $"{SecondsSinceProcessStart:0.000} s after the process start");
        }
    }

    /// <summary>The lobby is on screen: the first time in this world, a line with the seconds since the process start.</summary>
    public static void LobbyShown()
    {
        var slot = World.CurrentState<Slot>();
        if (slot.lobbyShown)
        {
            return;
        }
        slot.lobbyShown = true;
        if (Log.VerboseEnabled)
        {
            Log.Verbose($"{kLobbyShownLine} {SecondsSinceProcessStart:0.000} s after the process start");
        }
    }

    private sealed class Slot
    {
        public bool lobbyShown;
    }
}
