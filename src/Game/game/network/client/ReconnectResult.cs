namespace game.network.client;

/// <summary>The two holders of one reconnect-and-rejoin.</summary>
public sealed record ReconnectResult(ConnectResult Connect, JoinRoomResult JoinRoom);
