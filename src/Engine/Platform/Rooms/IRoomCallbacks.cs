namespace Engine.Platform;

/// <summary>What the room client tells its user, always on the main thread. Every callback does nothing unless implemented.</summary>
public interface IRoomCallbacks
{
    void OnConnected() { }

    void OnConnectedToMaster() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    void OnRoomListUpdate(List<RoomInfo> rooms) { }

    /// <summary>The service's statistics arrived; <see cref="OnLobbyStatisticsUpdate"/> follows with its lobbies.</summary>
    void OnAppStatistics(AppStatistics statistics) { }

    void OnLobbyStatisticsUpdate(List<LobbyStatistics> lobbies) { }

    void OnCreatedRoom() { }

    void OnCreateRoomFailed(short returnCode, string message) { }

    void OnJoinedRoom() { }

    void OnJoinRoomFailed(short returnCode, string message) { }

    void OnJoinRandomFailed(short returnCode, string message) { }

    /// <summary>The room was left; <see cref="OnConnectedToMaster"/> follows, as the client is back on the master server.</summary>
    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(RoomPlayer player) { }

    void OnPlayerLeftRoom(RoomPlayer player) { }

    void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed) { }

    void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object?> changed) { }

    void OnMasterClientSwitched(RoomPlayer newMaster) { }

    void OnEvent(RoomEvent roomEvent) { }

    void OnRequestFailed(short returnCode, string message) { }

    void OnInstantiate(NetworkInstantiation instantiation) { }

    void OnRemoteCall(RemoteCall call) { }

    void OnDestroyed(int viewId) { }

    void OnState(int viewId, RoomPlayer? sender, byte[] state) { }
}
