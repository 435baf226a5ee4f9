using System.Net;
using LocalServices.Cloud;

namespace LocalServices.Rooms;

/// <summary>
/// A master and its game servers in one process, on one address, sharing a directory and a ticket key: clients
/// connect to the master's port, and the master sends them to the game servers' ports.
/// </summary>
public sealed class RoomServers : IDisposable
{
    private RoomServers(RoomServer master, IReadOnlyList<RoomServer> gameServers, IRoomDirectory directory)
    {
        Master = master;
        GameServers = gameServers;
        Directory = directory;
    }

    public RoomServer Master { get; }

    public IReadOnlyList<RoomServer> GameServers { get; }

    public IRoomDirectory Directory { get; }

    /// <summary>
    /// Starts the game servers (ids "game-1" on, each on a free port with the options' bounds) and the master on the
    /// options' port; the ticket key is the given one, or one made for this run. The directory's heartbeats run on
    /// their own clock when one is given, on the services' clock otherwise.
    /// </summary>
    public static RoomServers Start(IPAddress address, IdentityTokens tokens, int gameServers, RoomServerOptions? options = null,
        TimeProvider? clock = null, string ticketKey = "", IRoomDirectory? directory = null, TimeProvider? directoryClock = null)
    {
        options ??= new RoomServerOptions();
        clock ??= TimeProvider.System;
        directory ??= new InMemoryRoomDirectory();
        var tickets = new RoomTickets(ticketKey, clock);
        var started = new List<RoomServer>();
        try
        {
            for (var i = 1; i <= gameServers; i++)
            {
                started.Add(RoomServer.StartGame(address, $"game-{i}", address.ToString(), directory, tickets, options.WithPort(0), clock, directoryClock));
            }
            return new RoomServers(RoomServer.StartMaster(address, tokens, directory, tickets, options, clock, directoryClock), started, directory);
        }
        catch
        {
            foreach (var server in started)
            {
                server.Dispose();
            }
            throw;
        }
    }

    public void Dispose()
    {
        Master.Dispose();
        foreach (var server in GameServers)
        {
            server.Dispose();
        }
    }
}
