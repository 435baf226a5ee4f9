using Engine.Platform;

namespace game.network.client;

/// <summary>
/// The holder of one room request. Only the latest request's holder hears the joined and failed callbacks; the
/// player-left slot is never run (departures go to the client's own player-left callback).
/// </summary>
public sealed class JoinRoomResult
{
    public Action OnJoinedRoom { get; private set; } = NetworkCallbacks.None;

    public Action<short, string> OnCreateRoomFailed { get; private set; } = NetworkCallbacks.NoneOf;

    public Action<short, string> OnFailed { get; private set; } = NetworkCallbacks.NoneOf;

    public Action<RoomPlayer> OnPlayerLeftRoom { get; private set; } = NetworkCallbacks.NoneOf;

    public JoinRoomResult SetJoinedRoom(Action? callback)
    {
        OnJoinedRoom = callback ?? NetworkCallbacks.None;
        return this;
    }

    public JoinRoomResult SetCreateRoomFailed(Action<short, string>? callback)
    {
        OnCreateRoomFailed = callback ?? NetworkCallbacks.NoneOf;
        return this;
    }

    public JoinRoomResult SetFailed(Action<short, string>? callback)
    {
        OnFailed = callback ?? NetworkCallbacks.NoneOf;
        return this;
    }

    public JoinRoomResult SetPlayerLeftRoom(Action<RoomPlayer>? callback)
    {
        OnPlayerLeftRoom = callback ?? NetworkCallbacks.NoneOf;
        return this;
    }
}
