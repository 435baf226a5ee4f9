/*
 * Gives a match a narrow view of the room by reading the client's state on demand and adapting the
 * match's callbacks to the network's handlers.
 */
namespace game.network.client;

/// <summary>The room as a match's play phase sees it: latency, the other player, and the match's callbacks.</summary>
public sealed partial class ClientNetwork
{
    public int RoundTripTime => Client.RoundTripTime;

    /// <summary>
    /// An inactive opponent gives (true, false); no room or no opponent gives (false, false).
    /// </summary>
    public (bool Present, bool Active) OtherPlayer =>
        Client.CurrentRoom?.GetOtherPlayer() is { } other ? (true, !other.IsInactive) : (false, false);

    /// <summary>
    /// Sets all five handlers on each call, passing null for a missing callback.
    /// </summary>
    public void SetMatchCallbacks(RoomMatchCallbacks? callbacks)
    {
        SetDisconnectedCallback(callbacks?.disconnected);
        OnPlayerLeftRoom(callbacks?.playerLeft is { } left ? _ => left() : null);
        SetPlayerEnteredRoomHandler(callbacks?.playerEntered is { } entered ? _ => entered() : null);
        SetRoomPropertiesHandler(callbacks?.roomPropertiesChanged);
        OnPlayerPropertiesUpdate(callbacks?.playerPropertiesChanged is { } changed
            ? (player, properties) => changed(player.NickName, properties)
            : null);
    }
}
