/*
 * Takes what the room service reports and passes it on inside the game. A connection, lobby or
 * room report goes first to the result holder of the latest request, if there is one, then to the
 * installed callback and last to the listeners, though many reports reach just some of these.
 * Starting a new request replaces the holder, so an earlier holder hears nothing more. Losing the
 * connection or leaving the room also drops the local networked objects before anyone is told.
 */
using System.Text;
using Engine;
using Engine.Platform;
using kolra;

namespace game.network.client;

/// <summary>The room client's callbacks, forwarded to the latest holders and the installed callbacks.</summary>
public sealed partial class ClientNetwork
{
    void IRoomCallbacks.OnConnected() => VerboseLog("connected");

    void IRoomCallbacks.OnConnectedToMaster()
    {
        VerboseLog("connected to master");
        connectResult?.OnConnectedToMaster();
        _onConnectedToMaster();
        ForEachListener(listener => listener.OnConnectedToMaster());
    }

    void IRoomCallbacks.OnDisconnected(DisconnectCause cause)
    {
        VerboseLog($"disconnected: {cause}");
        // Runs before the notifications, so the holder, callback and listeners already find the
        // view table empty.
        ForgetViews();
        connectResult?.OnDisconnected(cause);
        _onDisconnected(cause);
        ForEachListener(listener => listener.OnDisconnected(cause));
    }

    void IRoomCallbacks.OnJoinedLobby()
    {
        VerboseLog("joined lobby");
        LobbyResult?.OnJoinedLobby();
        ForEachListener(listener => listener.OnJoinedLobby());
    }

    void IRoomCallbacks.OnLeftLobby()
    {
        VerboseLog("left lobby");
        ForEachListener(listener => listener.OnLeftLobby());
    }

    void IRoomCallbacks.OnRoomListUpdate(List<RoomInfo> rooms)
    {
        VerboseLog($"room list of {rooms.Count}");
        _roomListCallback(rooms);
        ForEachListener(listener => listener.OnRoomListUpdate(rooms));
    }

    void IRoomCallbacks.OnAppStatistics(AppStatistics statistics) => ForEachListener(listener => listener.OnAppStatistics(statistics));

    void IRoomCallbacks.OnLobbyStatisticsUpdate(List<LobbyStatistics> lobbies) => ForEachListener(listener => listener.OnLobbyStatisticsUpdate(lobbies));

    /// <summary>
    /// Leaves the holder alone: joinRoomResult learns of success in OnJoinedRoom.
    /// </summary>
    void IRoomCallbacks.OnCreatedRoom() => VerboseLog("created room");

    void IRoomCallbacks.OnCreateRoomFailed(short returnCode, string message)
    {
        VerboseLog($"create room failed: {returnCode} {message}");
        joinRoomResult?.OnCreateRoomFailed(returnCode, message);
    }

    void IRoomCallbacks.OnJoinedRoom()
    {
        VerboseLog("joined room");
        joinRoomResult?.OnJoinedRoom();
    }

    void IRoomCallbacks.OnJoinRoomFailed(short returnCode, string message)
    {
        VerboseLog($"join room failed: {returnCode} {message}");
        joinRoomResult?.OnFailed(returnCode, message);
    }

    /// <summary>
    /// Ends in the same OnFailed as a failed join by name, so the holder can tell the two apart
    /// just by code and message.
    /// </summary>
    void IRoomCallbacks.OnJoinRandomFailed(short returnCode, string message)
    {
        VerboseLog($"join random room failed: {returnCode} {message}");
        joinRoomResult?.OnFailed(returnCode, message);
    }

    void IRoomCallbacks.OnLeftRoom()
    {
        VerboseLog("left room");
        ForgetViews();
        _onLeftRoom();
    }

    void IRoomCallbacks.OnPlayerEnteredRoom(RoomPlayer player)
    {
        VerboseLog($"player entered: {player}");
        _onPlayerEnteredRoom(player);
    }

    void IRoomCallbacks.OnPlayerLeftRoom(RoomPlayer player)
    {
        VerboseLog($"player left: {player}");
        _onPlayerLeftRoom(player);
    }

    void IRoomCallbacks.OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed)
    {
        // Spares building the text when verbose logging is off; the callback below runs either
        // way. A property Loser set to 1 adds the line "Loser = 1", and a null value leaves
        // nothing after the equals sign.
        if (GlobalConfig.VerboseLog)
        {
            var text = new StringBuilder("room properties changed:");
            foreach (var (key, value) in changed)
            {
                text.Append('\n').Append(key).Append(" = ").Append(value);
            }
            VerboseLog(text.ToString());
        }
        _onRoomPropertiesUpdate(changed);
    }

    void IRoomCallbacks.OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object?> changed)
    {
        VerboseLog($"player properties changed: {player}");
        _onPlayerPropertiesUpdate(player, changed);
    }

    /// <summary>
    /// By now control of room objects may have moved without any view changing, since
    /// NetworkView.IsMine compares the room's current master client with the local player.
    /// </summary>
    void IRoomCallbacks.OnMasterClientSwitched(RoomPlayer newMaster)
    {
        Log.Info(kLogPrefix + $"master client switched to {newMaster.NickName}");
        _onMasterClientSwitched(newMaster);
    }

    /// <summary>
    /// Calls the public OnEvent, which looks up the handler table, and not itself.
    /// </summary>
    void IRoomCallbacks.OnEvent(RoomEvent roomEvent) => OnEvent(roomEvent);
}
