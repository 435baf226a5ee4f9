namespace LocalServices.Rooms;

/// <summary>
/// What the master vouches for when it sends a player to a game server: the signed-in user, the nickname and
/// application version it greeted with, the game server and room it may take a seat in, whether it creates that room,
/// and until when the ticket holds. The nonce makes each ticket one of a kind, so a game server takes it once.
/// </summary>
public sealed record RoomTicket(string UserId, string NickName, string AppVersion, string ServerId, string RoomName, bool Creates, long ExpiresAtMs, Guid Nonce);
