using System.Security.Cryptography;
using LocalServices.Rooms;

namespace Bench;

/// <summary>
/// The services' processes of a room benchmark: the services with a room server alone, or the services with a master
/// and as many game-server processes over one PostgreSQL room directory, under a ticket key made for the run.
/// </summary>
internal sealed class RoomBenchProcesses : IDisposable
{
    private readonly PostgresRoomDirectory? _directory;

    private RoomBenchProcesses(RoomBenchServer master, IReadOnlyList<RoomBenchServer> games, PostgresRoomDirectory? directory)
    {
        Master = master;
        Games = games;
        _directory = directory;
    }

    /// <summary>The process clients connect to and sign in with.</summary>
    public RoomBenchServer Master { get; }

    public IReadOnlyList<RoomBenchServer> Games { get; }

    /// <summary>Every process, the master first.</summary>
    public IEnumerable<RoomBenchServer> All => Games.Prepend(Master);

    public static RoomBenchProcesses Start(RoomBenchSplit? split)
    {
        if (split is not { } wanted)
        {
            return new RoomBenchProcesses(RoomBenchServer.Start(), [], null);
        }
        var directory = new PostgresRoomDirectory(wanted.Directory);
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        var games = new List<RoomBenchServer>();
        for (var i = 1; i <= wanted.GameServers; i++)
        {
            // A game server of an earlier run that did not stop leaves its rooms behind; they go first.
            directory.Unregister(GameId(i - 1));
            games.Add(RoomBenchServer.Start("game", wanted.Directory, key, GameId(i - 1)));
        }
        return new RoomBenchProcesses(RoomBenchServer.Start("master", wanted.Directory, key), games, directory);
    }

    /// <summary>The directory id of the game server at the index of <see cref="Games"/>.</summary>
    public static string GameId(int index) => $"bench-game-{index + 1}";

    /// <summary>The CPU time of each process so far, the master first.</summary>
    public TimeSpan[] CpuTimes() => [.. All.Select(process => process.CpuTime)];

    /// <summary>The names of the rooms the directory holds for the game server.</summary>
    public HashSet<string> RoomsOf(string serverId) =>
        [.. (_directory?.Rooms() ?? []).Where(room => room.ServerId == serverId).Select(room => room.Name)];

    /// <summary>Whether the directory still holds the game server or any room of it.</summary>
    public bool Holds(string serverId) =>
        _directory is { } directory && (directory.Server(serverId) is not null || directory.Rooms().Any(room => room.ServerId == serverId));

    /// <summary>The rooms the directory holds for each game server, by id; none without a split.</summary>
    public IReadOnlyList<GameServerStatus> GameServers() => _directory?.Servers() ?? [];

    public void Dispose()
    {
        foreach (var process in All)
        {
            process.Dispose();
        }
        _directory?.Dispose();
    }
}

/// <summary>A split room benchmark: how many game-server processes, and the connection string of their room directory.</summary>
internal readonly record struct RoomBenchSplit(int GameServers, string Directory);
