using Engine.Platform;

namespace game.network.client;

/// <summary>
/// What a match's play phase hears of its room besides events: its own connection lost, the other player leaving or
/// becoming inactive, a player entering (or coming back), and changed room or player properties (a player's by
/// nickname).
/// </summary>
public sealed class RoomMatchCallbacks
{
    public Action<DisconnectCause>? disconnected;
    public Action? playerLeft;
    public Action? playerEntered;
    public Action<IReadOnlyDictionary<string, object?>>? roomPropertiesChanged;
    public Action<string, IReadOnlyDictionary<string, object?>>? playerPropertiesChanged;
}
