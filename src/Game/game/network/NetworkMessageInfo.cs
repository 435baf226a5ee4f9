using Engine.Platform;

namespace game.network;

/// <summary>What a networked object learns when the room creates it: who created it and its view.</summary>
public sealed record NetworkMessageInfo(RoomPlayer? Sender, NetworkView View);
