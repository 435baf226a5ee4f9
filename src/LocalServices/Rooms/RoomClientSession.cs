using LiteNetLib;

namespace LocalServices.Rooms;

/// <summary>One connected client of the room service: who it is, the lobby it is in and its place in a room.</summary>
internal sealed class RoomClientSession(NetPeer peer)
{
    public NetPeer Peer { get; } = peer;

    public string UserId { get; set; } = string.Empty;

    public string NickName { get; set; } = string.Empty;

    public bool Greeted { get; set; }

    /// <summary>The application version the client greeted with; it sees only rooms made by clients of the same version.</summary>
    public string AppVersion { get; set; } = string.Empty;

    public string Lobby { get; set; } = string.Empty;

    public ServerRoom? Room { get; set; }

    public ServerPlayer? Player { get; set; }
}
