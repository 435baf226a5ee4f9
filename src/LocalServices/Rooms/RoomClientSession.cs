using System.Net;
using LiteNetLib;

namespace LocalServices.Rooms;

/// <summary>
/// One connection of the room service: the signed-in user it speaks for once its greeting was verified, its lobby,
/// its place in a room and its message allowances.
/// </summary>
internal sealed class RoomClientSession(NetPeer peer, RoomServerOptions options, TimeProvider clock)
{
    public NetPeer Peer { get; } = peer;

    public IPAddress Address { get; } = peer.Address;

    /// <summary>The user id the verified identity token names; none until the greeting.</summary>
    public string? UserId { get; set; }

    public bool Greeted => UserId is not null;

    /// <summary>On a game server, the room ticket the client entered with, until its room request uses it.</summary>
    public RoomTicket? Ticket { get; set; }

    public string NickName { get; set; } = string.Empty;

    /// <summary>The application version the client greeted with; it sees only rooms made by clients of the same version.</summary>
    public string AppVersion { get; set; } = string.Empty;

    public string Lobby { get; set; } = string.Empty;

    public ServerRoom? Room { get; set; }

    public ServerPlayer? Player { get; set; }

    /// <summary>Whether the service is ending this connection: it handles nothing more from it.</summary>
    public bool Closing { get; set; }

    public MessageRate Events { get; } = new(options.MaxEventsPerSecond, clock);

    public MessageRate States { get; } = new(options.MaxStatesPerSecond, clock);

    /// <summary>States the client sent that were too long to relay in one packet.</summary>
    public int OversizedStates { get; set; }

    public string Name => UserId is null ? $"{Address}:{Peer.Port}" : $"{UserId} ({Address}:{Peer.Port})";
}
