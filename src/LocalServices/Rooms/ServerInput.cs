using LiteNetLib;

namespace LocalServices.Rooms;

internal enum ServerInputKind
{
    Connected,
    Received,
    Disconnected,
}

/// <summary>
/// What the transport's threads hand the room thread, in the order it happened: a connection, a message (its first
/// <see cref="Length"/> bytes in a buffer rented from the shared pool, or only its kind when it was longer than the
/// service takes) or a disconnection.
/// </summary>
internal readonly record struct ServerInput(ServerInputKind Kind, NetPeer Peer, byte[]? Buffer = null, int Length = 0, bool TooLong = false);
