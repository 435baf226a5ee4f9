using System.Net;
using LocalServices.Cloud;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>The directory this server opened for itself, closed with it.</summary>
    private IDisposable? _ownedDirectory;

    /// <summary>
    /// The room server the options' role asks for: one that stands alone, or a master or game server of a split over the
    /// PostgreSQL directory of <see cref="RoomServerOptions.Directory"/>, signing tickets with the shared key. A split
    /// without a directory or a key does not start.
    /// </summary>
    public static RoomServer StartForRole(IPAddress address, IdentityTokens? tokens, RoomServerOptions options, TimeProvider clock)
    {
        if (options.Role == RoomRole.Both)
        {
            return Start(address, tokens ?? throw new InvalidOperationException("A room server that stands alone signs players in."), options, clock);
        }
        if (options.Directory.Length == 0)
        {
            throw new InvalidOperationException("A master or game room server needs the connection string of its directory (Rooms:Directory).");
        }
        if (options.TicketKey.Length == 0)
        {
            throw new InvalidOperationException("A master or game room server needs the ticket key its split shares (Rooms:TicketKey, base64 of 32 random bytes).");
        }
        var tickets = new RoomTickets(options.TicketKey, clock);
        var directory = new PostgresRoomDirectory(options.Directory);
        try
        {
            var server = options.Role == RoomRole.Master
                ? StartMaster(address, tokens ?? throw new InvalidOperationException("A master room server signs players in."), directory, tickets, options, clock)
                : StartGame(address, options.ServerId.Length > 0 ? options.ServerId : $"game-{options.Port}",
                    options.PublicHost.Length > 0 ? options.PublicHost : address.ToString(), directory, tickets, options, clock);
            server._ownedDirectory = directory;
            return server;
        }
        catch
        {
            directory.Dispose();
            throw;
        }
    }
}
