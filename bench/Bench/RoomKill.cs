using System.Diagnostics;

namespace Bench;

/// <summary>
/// A game server killed outright in the middle of a split room benchmark's measuring: after the given time the last
/// game-server process gets SIGKILL, and for the watch that follows the benchmark looks for the moment the directory
/// no longer holds it or its rooms. Its players run with the game client's own connection timeout, so their
/// disconnection is what a player would see.
/// </summary>
internal sealed class RoomKill(TimeSpan after)
{
    /// <summary>How long the game client waits on a silent connection before it counts it lost.</summary>
    public const int GameTimeoutMs = Engine.Platform.LiteNetRoomTransport.DefaultDisconnectTimeoutMs;

    public static readonly TimeSpan Watch = TimeSpan.FromSeconds(10);

    public TimeSpan After => after;

    /// <summary>The measuring window: the time before the kill and the watch after it.</summary>
    public TimeSpan Window => after + Watch;

    /// <summary>Measures up to the kill, kills the last game server and watches the directory; what happened.</summary>
    public KillOutcome Run(RoomBenchProcesses processes, IRoomBenchClients clients)
    {
        Thread.Sleep(after);
        var serverId = RoomBenchProcesses.GameId(processes.Games.Count - 1);
        var rooms = processes.RoomsOf(serverId);
        var killedAt = Stopwatch.GetTimestamp();
        clients.SplitAt(killedAt);
        processes.Games[^1].Kill();
        long? droppedAt = null;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Watch)
        {
            if (droppedAt is null && !processes.Holds(serverId))
            {
                droppedAt = Stopwatch.GetTimestamp();
            }
            Thread.Sleep(20);
        }
        return new KillOutcome(serverId, rooms, killedAt, droppedAt);
    }
}

/// <summary>The killed game server, the rooms the directory held for it then, and when it was killed and dropped (timestamps).</summary>
internal sealed record KillOutcome(string ServerId, HashSet<string> Rooms, long KilledAt, long? DroppedAt)
{
    /// <summary>What the killed server's players saw, when the directory dropped it, and the other rooms' round trips, as report lines.</summary>
    public string Describe(IReadOnlyList<ClientOutcome> clients)
    {
        var victims = clients.Where(client => Rooms.Contains(client.Room)).ToList();
        var others = clients.Where(client => !Rooms.Contains(client.Room)).ToList();
        var lost = victims.Where(client => client.DisconnectedAt != 0).Select(client => Seconds(client.DisconnectedAt)).Order().ToArray();
        var all = RoundTripSamples.Merge(others.Select(client => client.Samples));
        var after = RoundTripSamples.Merge(others.Select(client => client.SamplesAfterSplit));
        return string.Join(Environment.NewLine,
            $"  kill -9 of {ServerId}: {victims.Count} of its players, {lost.Length} disconnected within the watch, "
                + (lost.Length == 0 ? "none" : $"after p50 {lost[lost.Length / 2]:F2} s, max {lost[^1]:F2} s"),
            $"  the directory dropped it and its {Rooms.Count} rooms " + (DroppedAt is { } dropped ? $"{Seconds(dropped):F2} s after the kill" : "not within the watch"),
            $"  the other game servers' {others.Count / 2} rooms: p99 {all.Percentile(0.99):F2} ms over the whole window, {after.Percentile(0.99):F2} ms from the kill on, max {all.Max:F2} ms");
    }

    private double Seconds(long timestamp) => Stopwatch.GetElapsedTime(KilledAt, timestamp).TotalSeconds;
}
