using System.Collections;
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.boot;
using game.lobby.view;
using game.network.client;
using kolra;
using kolra.ui.lists;

namespace game.lobby;

/// <summary>
/// The developer's realtime statistics screen: when it starts, and only while the profile allows cheats, it turns on
/// lobby statistics in the room service settings, sets the client's application version from <see cref="version"/>
/// and <see cref="subVersion"/>, connects (or asks at once when already connected) and listens; it shows the
/// connection state, the service's room and player counts and one <see cref="LobbyStats"/> row per lobby, and logs the
/// number of rooms of each room list the client receives. While it stays open it asks the service again every
/// <see cref="kRefreshSeconds"/> seconds of real time. It does not retry a failed connection.
/// </summary>
public sealed class RealtimeStats : Component, IRoomCallbacks
{
    public const string kConnected = "Connected";
    public const string kNotConnected = "Not connected";

    /// <summary>The log line of a room list update, given the number of rooms.</summary>
    public const string kRoomListFormat = "[RealtimeStats] room list update: {0} rooms";

    /// <summary>The real seconds between two requests for the counts while the screen is open.</summary>
    public const float kRefreshSeconds = 2;

    public int version;
    public int subVersion;

    public TextLabel? connectStatusText;
    public TextLabel? roomCountText;
    public TextLabel? playerInMasterCountText;
    public TextLabel? playerInRoomCountText;
    public TextLabel? playerText;
    public Transform? lobbyContainer;

    private readonly UIListContainer<LobbyStatistics, LobbyStats> _lobbies = new();
    private ClientNetwork? _network;

    /// <summary>The application version the screen connects under.</summary>
    public string AppVersion => string.Format(CultureInfo.InvariantCulture, UpdateVersionControl.kVersionFormat, version, subVersion);

    protected override void Start()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        _network = ClientNetwork.Instance;
        WriteConnectStatus();
        if (_network.Settings is { } settings)
        {
            _network.Settings = settings with { EnableLobbyStatistics = true };
        }
        _network.Client.AppVersion = AppVersion;
        _network.AddCallbackTarget(this);
        if (!_network.Client.RequestStatistics())
        {
            _network.Connect();
        }
        StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return Wait.RealSeconds(kRefreshSeconds);
            _network?.Client.RequestStatistics();
        }
    }

    protected override void OnDestroy() => _network?.RemoveCallbackTarget(this);

    void IRoomCallbacks.OnConnectedToMaster() => WriteConnectStatus();

    void IRoomCallbacks.OnDisconnected(DisconnectCause cause) => WriteConnectStatus();

    void IRoomCallbacks.OnAppStatistics(AppStatistics statistics)
    {
        roomCountText?.text = Count(statistics.RoomCount);
        playerInMasterCountText?.text = Count(statistics.PlayersOnMaster);
        playerInRoomCountText?.text = Count(statistics.PlayersInRooms);
        playerText?.text = Count(statistics.PlayerCount);
    }

    void IRoomCallbacks.OnLobbyStatisticsUpdate(List<LobbyStatistics> lobbies) => _lobbies.SetList(lobbyContainer, lobbies);

    void IRoomCallbacks.OnRoomListUpdate(List<RoomInfo> rooms) => Log.Info(string.Format(CultureInfo.InvariantCulture, kRoomListFormat, rooms.Count));

    private void WriteConnectStatus() => connectStatusText?.text = _network?.Client.IsGreeted == true ? kConnected : kNotConnected;

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
