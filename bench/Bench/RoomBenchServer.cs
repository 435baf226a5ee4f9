using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using System.Net;
using LocalServices;
using LocalServices.Rooms;

namespace Bench;

/// <summary>
/// The local services in a process of their own (this program run with <c>rooms-server</c>), so that the room
/// service's CPU time is the process's own: the benchmark reads it around its measuring window. The services keep
/// their state in memory and take as many connections (greeted or not) and rooms from loopback as the load needs.
/// </summary>
internal sealed class RoomBenchServer : IDisposable
{
    private const string ReadyLine = "ready";
    private const string CollectionsLine = "collections";
    private const int Capacity = 20_000;
    private readonly Process _process;
    private readonly HttpClient _http;

    private const string NoCloud = "-";

    private RoomBenchServer(Process process, Uri? cloudUrl, int roomsPort)
    {
        _process = process;
        RoomsPort = roomsPort;
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 64 }) { BaseAddress = cloudUrl };
    }

    public int RoomsPort { get; }

    /// <summary>The CPU time the services' process has used so far; for a killed one, up to the kill.</summary>
    public TimeSpan CpuTime
    {
        get
        {
            if (_process.HasExited)
            {
                return _cpuAtKill;
            }
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    private TimeSpan _cpuAtKill;

    /// <summary>
    /// Starts the services' process: the services with a room server alone without a role; with <c>master DIRECTORY
    /// KEY</c> the services with a master room server, with <c>game DIRECTORY KEY ID</c> a game server alone.
    /// </summary>
    public static RoomBenchServer Start(params string[] role)
    {
        var start = BenchProcess.StartInfo(["rooms-server", .. role]);
        // The services' own program runs the server garbage collector; so does their process here.
        start.Environment["DOTNET_gcServer"] = "1";
        var process = Process.Start(start) ?? throw new InvalidOperationException("The room service process did not start.");
        var ready = process.StandardOutput.ReadLine()?.Split(' ');
        if (ready is not [ReadyLine, var cloud, var port])
        {
            process.Kill();
            throw new InvalidOperationException($"The room service process did not report ready: {string.Join(' ', ready ?? [])}");
        }
        return new RoomBenchServer(process, cloud == NoCloud ? null : new Uri(cloud), int.Parse(port));
    }

    /// <summary>The garbage collections the services' process has made so far.</summary>
    public Collections CollectionsSoFar()
    {
        _process.StandardInput.WriteLine(CollectionsLine);
        var answer = _process.StandardOutput.ReadLine()?.Split(' ');
        if (answer is not [CollectionsLine, var count, var paused])
        {
            throw new InvalidOperationException($"The room service process did not report its collections: {string.Join(' ', answer ?? [])}");
        }
        return Collections.Parse(count, paused);
    }

    /// <summary>
    /// Serves in this process until its standard input closes; the first line out says where, and each
    /// <c>collections</c> line in is answered with the process's garbage collections so far.
    /// </summary>
    public static async Task ServeAsync(string[] role)
    {
        var options = new LocalServicesOptions();
        options.Rooms.MaxConnections = Capacity;
        options.Rooms.MaxConnectionsPerAddress = Capacity;
        options.Rooms.MaxUngreetedConnectionsPerAddress = Capacity;
        options.Rooms.MaxRooms = Capacity;
        if (role is [var kind, var directory, var key, ..])
        {
            options.Rooms.Role = kind == "game" ? RoomRole.Game : RoomRole.Master;
            options.Rooms.Directory = directory;
            options.Rooms.TicketKey = key;
            options.Rooms.ServerId = role is [_, _, _, var id] ? id : string.Empty;
        }
        if (options.Rooms.Role == RoomRole.Game)
        {
            using var game = RoomServer.StartForRole(IPAddress.Loopback, tokens: null, options.Rooms, TimeProvider.System);
            Console.WriteLine($"{ReadyLine} {NoCloud} {game.Port}");
            await AnswerAsync();
            return;
        }
        await using var host = await LocalServicesHost.StartAsync(options);
        Console.WriteLine($"{ReadyLine} {host.CloudUrl} {host.Rooms.Port}");
        await AnswerAsync();
    }

    /// <summary>Answers each <c>collections</c> line until standard input closes.</summary>
    private static async Task AnswerAsync()
    {
        while (await Console.In.ReadLineAsync() is { } line)
        {
            if (line == CollectionsLine)
            {
                Console.WriteLine($"{CollectionsLine} {Collections.OfThisProcess.ToWords()}");
            }
        }
    }

    /// <summary>Signs in as many new cloud users and gives their identity tokens.</summary>
    public async Task<string[]> SignInAsync(int count)
    {
        var tokens = new string[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, cancel) =>
        {
            using var answer = await _http.PostAsync("auth/anonymous", null, cancel);
            answer.EnsureSuccessStatusCode();
            var session = await answer.Content.ReadFromJsonAsync<JsonElement>(cancel);
            tokens[i] = session.GetProperty("idToken").GetString()!;
        });
        return tokens;
    }

    /// <summary>Ends the process outright (SIGKILL), as a crash would: it says goodbye to nobody.</summary>
    public void Kill()
    {
        _cpuAtKill = CpuTime;
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _http.Dispose();
        if (_process.HasExited)
        {
            _process.Dispose();
            return;
        }
        _process.StandardInput.Close();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            _process.Kill();
        }
        _process.Dispose();
    }
}
