using System.Diagnostics;
using Engine.Platform;
using LocalServices.Rooms;

namespace Bench;

/// <summary>
/// Event round trips through the room service over loopback, the service in a process of its own. First the
/// throughput: 100 rooms of two clients, where the first client pings the second, which echoes, and the next ping
/// leaves when the echo is back. Then realistic rates at growing room counts: in each room of two, each client sends
/// 3 events a second (its own pings and its echoes of the other's) and streams its object's state at 10 Hz. Each run
/// reports the events and states delivered per second, the round trip's p50, p90, p99 and maximum, and the CPU the service's
/// process and the clients' process used, in cores, and the garbage collections of each while measuring. Bounded: a fixed setup bound, warm-up and measuring time.
/// </summary>
internal static class RoomRoundTrip
{
    private const int ThroughputRooms = 100;

    private static readonly int[] RealisticRooms = [1000, 2000, 3000];
    private static readonly RoomLoad Realistic = new(PingsPerSecond: 1.5, StatesPerSecond: 10);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measure = TimeSpan.FromSeconds(10);

    /// <summary>
    /// <c>rooms [N] [--game-servers K --directory CONNECTION [--kill-one-after S]] [--client-processes P]</c>: with game
    /// servers, clients reach the rooms through a master and K game-server processes over the PostgreSQL room directory
    /// of the connection string; with a kill, the last game server gets SIGKILL S seconds into the measuring (see
    /// <see cref="RoomKill"/>); with client processes, the clients run in P processes of their own, each with its share
    /// of the rooms (see <see cref="RoomClientProcesses"/>).
    /// </summary>
    public static async Task RunAsync(string[] args)
    {
        var split = SplitOf(ref args);
        var kill = KillOf(ref args, split);
        var clientProcesses = ClientProcessesOf(ref args);
        int[] rooms = args is [_, var only] ? [int.Parse(only)] : RealisticRooms;
        if (args is not [_, _])
        {
            Print("throughput", await RunAsync(ThroughputRooms, RoomLoad.ClosedLoop, split, kill: null, clientProcesses));
        }
        var rows = new List<Figures>();
        foreach (var count in rooms)
        {
            var figures = await RunAsync(count, Realistic, split, kill, clientProcesses);
            Print("realistic rates", figures);
            rows.Add(figures);
        }
        Console.WriteLine();
        Console.WriteLine("| rooms | clients | events/s | states/s | p50 ms | p99 ms | max ms | service CPU (cores) | clients CPU (cores) |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows)
        {
            Console.WriteLine($"| {row.Rooms} | {2 * row.Rooms} | {row.EventsPerSecond:F0} | {row.StatesPerSecond:F0} | {row.P50:F2} | {row.P99:F2} | {row.Max:F2} | {row.ServiceCores:F2} | {row.ClientCores:F2} |");
        }
    }

    private static RoomBenchSplit? SplitOf(ref string[] args)
    {
        var at = Array.IndexOf(args, "--game-servers");
        var directoryAt = Array.IndexOf(args, "--directory");
        if (at < 0)
        {
            return null;
        }
        if (directoryAt < 0 || directoryAt + 1 >= args.Length || at + 1 >= args.Length)
        {
            throw new ArgumentException("rooms N --game-servers K needs --directory CONNECTION, a PostgreSQL database for the room directory.");
        }
        var split = new RoomBenchSplit(int.Parse(args[at + 1]), args[directoryAt + 1]);
        args = [.. args.Where((_, i) => i != at && i != at + 1 && i != directoryAt && i != directoryAt + 1)];
        return split;
    }

    /// <summary><c>--kill-one-after S</c>: the last of at least two game servers is killed S seconds into the measuring.</summary>
    private static RoomKill? KillOf(ref string[] args, RoomBenchSplit? split)
    {
        var at = Array.IndexOf(args, "--kill-one-after");
        if (at < 0)
        {
            return null;
        }
        if (at + 1 >= args.Length || split is not { GameServers: >= 2 })
        {
            throw new ArgumentException("--kill-one-after S needs a number of seconds and --game-servers K with K of 2 or more.");
        }
        var kill = new RoomKill(TimeSpan.FromSeconds(double.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture)));
        args = [.. args.Where((_, i) => i != at && i != at + 1)];
        return kill;
    }

    /// <summary><c>--client-processes P</c>: the clients run in P processes of their own; without it, in this one.</summary>
    private static int ClientProcessesOf(ref string[] args)
    {
        var at = Array.IndexOf(args, "--client-processes");
        if (at < 0)
        {
            return 1;
        }
        if (at + 1 >= args.Length || !int.TryParse(args[at + 1], out var processes) || processes < 1)
        {
            throw new ArgumentException("--client-processes P needs a number of processes of 1 or more.");
        }
        args = [.. args.Where((_, i) => i != at && i != at + 1)];
        return processes;
    }

    private static async Task<Figures> RunAsync(int roomCount, RoomLoad load, RoomBenchSplit? split, RoomKill? kill, int clientProcesses)
    {
        var timeout = kill is null ? RoomBenchClient.LenientTimeoutMs : RoomKill.GameTimeoutMs;
        using var processes = RoomBenchProcesses.Start(split);
        var server = processes.Master;
        var tokens = await server.SignInAsync(2 * roomCount);
        using IRoomBenchClients clients = clientProcesses > 1
            ? new RoomClientProcesses(clientProcesses, server.RoomsPort, tokens, load, timeout)
            : new LocalRoomClients(new RoomServiceSettings("127.0.0.1", server.RoomsPort), 0, tokens, load, timeout);
        clients.JoinAll();
        clients.Run();
        Thread.Sleep(WarmUp);
        var serviceCpu = processes.CpuTimes();
        var clientCpu = clients.CpuTime;
        var serviceCollections = server.CollectionsSoFar();
        var clientCollections = clients.CollectionsSoFar();
        var clock = Stopwatch.StartNew();
        clients.Measure(true);
        var killed = kill?.Run(processes, clients);
        if (kill is null)
        {
            Thread.Sleep(Measure);
        }
        clients.Measure(false);
        var seconds = clock.Elapsed.TotalSeconds;
        var serviceCollected = server.CollectionsSoFar() - serviceCollections;
        var clientsCollected = clients.CollectionsSoFar() - clientCollections;
        var processCores = processes.CpuTimes().Zip(serviceCpu, (now, before) => (now - before).TotalSeconds / seconds).ToArray();
        var clientCores = (clients.CpuTime - clientCpu).TotalSeconds / seconds;
        var gameServers = processes.GameServers();
        var results = clients.Stop();
        return new Figures(roomCount, load, seconds, processCores.Sum(), clientCores)
        {
            ProcessCores = processCores,
            GameServers = gameServers,
            Samples = results.Samples,
            Events = results.Events,
            States = results.States,
            ServiceCollections = serviceCollected,
            ClientCollections = clientsCollected,
            KillReport = killed?.Describe(clients.Outcomes()) ?? string.Empty,
        };
    }

    private static void Print(string mode, Figures figures)
    {
        Console.WriteLine($"Room service, {figures.Rooms} rooms of two clients over loopback, {mode}, {figures.Seconds:F1} s measured (load average {LoadAverage()}):");
        Console.WriteLine($"  round trips: {figures.Samples.Count}, events delivered: {figures.EventsPerSecond:F0}/s, states delivered: {figures.StatesPerSecond:F0}/s");
        Console.WriteLine($"  round trip p50 {figures.P50:F3} ms, p90 {figures.P90:F3} ms, p99 {figures.P99:F3} ms, max {figures.Max:F3} ms");
        Console.WriteLine($"  CPU: service {figures.ServiceCores:F2} cores, clients {figures.ClientCores:F2} cores");
        Console.WriteLine($"  garbage collections while measuring: service {figures.ServiceCollections}, clients {figures.ClientCollections}");
        if (figures.GameServers.Count > 0)
        {
            Console.WriteLine($"  CPU per process (cores): master {figures.ProcessCores[0]:F2}, "
                + string.Join(", ", figures.GameServers.Select((server, i) => $"{server.Server.Id} {figures.ProcessCores[i + 1]:F2}")));
            Console.WriteLine("  rooms per game server: " + string.Join(", ", figures.GameServers.Select(server => $"{server.Server.Id} {server.Rooms}")));
        }
        if (figures.KillReport.Length > 0)
        {
            Console.WriteLine(figures.KillReport);
        }
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private sealed record Figures(int Rooms, RoomLoad Load, double Seconds, double ServiceCores, double ClientCores)
    {
        public RoundTripSamples Samples { get; init; } = RoundTripSamples.Empty;

        /// <summary>The cores each services' process used, the master (or the server alone) first.</summary>
        public double[] ProcessCores { get; init; } = [];

        public IReadOnlyList<GameServerStatus> GameServers { get; init; } = [];

        /// <summary>What a game server killed while measuring did to its players, the directory and the other rooms; empty without one.</summary>
        public string KillReport { get; init; } = string.Empty;

        public int Events { get; init; }

        public int States { get; init; }

        public Collections ServiceCollections { get; init; }

        public Collections ClientCollections { get; init; }

        public double EventsPerSecond => Events / Seconds;

        public double StatesPerSecond => States / Seconds;

        public double P50 => Samples.Percentile(0.5);

        public double P90 => Samples.Percentile(0.9);

        public double P99 => Samples.Percentile(0.99);

        public double Max => Samples.Max;
    }
}
