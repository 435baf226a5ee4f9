using Engine.Platform;

namespace game.network.client;

/// <summary>The handler registered for one room event code, and the flag given at registration (dispatch does not read it).</summary>
public sealed record EventHandlerEntry(Action<RoomEvent> Handler, bool Flag);
