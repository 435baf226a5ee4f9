/*
 * Checks the statistics screen against a real room service on the loopback address. The fixture
 * owns the servers and the host, while the observer is the ClientNetwork that the screen connects
 * through; extra clients from the fixture create the rooms to be counted. Tests select a profile,
 * open the screen, set its version numbers and then step the host, since connecting and counting
 * happen while the host runs. Results are read from the screen's labels, the observer's client and
 * the captured log.
 */
using Engine;
using Engine.Platform;
using game.lobby;
using game.lobby.cheats;
using game.lobby.view;
using game.network.client;
using Game.Tests.Boot;
using Game.Tests.Network;
using kolra;
using kolra.boot;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The realtime statistics screen against the room service over loopback, and its absence in the live profile.</summary>
public sealed class RealtimeStatsTests : IDisposable
{
    private readonly RoomFixture _rooms = new();
    private readonly ClientNetwork _observer;

    public RealtimeStatsTests()
    {
        // The observer is made before any other client, and the first test asserts that it is
        // ClientNetwork.Instance. The screen's connection can therefore be watched through
        // _observer.Client.
        _observer = new SceneObject("client observer").AddComponent<ClientNetwork>();
        _observer.Settings = new RoomServiceSettings("127.0.0.1", _rooms.Servers.Master.Port);
        _observer.TemplatePool = new TestTemplatePool();
        _rooms.SignIn(_observer);
    }

    public void Dispose()
    {
        // The client is closed while the servers it talks to still exist; the fixture then takes
        // those down.
        _observer.Client.Dispose();
        _rooms.Dispose();
    }

    [Fact]
    public void The_screen_connects_under_its_version_and_shows_the_counts_and_a_row_per_lobby_of_that_version()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        var host = _rooms.Connect("host", "1.2");
        var guest = _rooms.Connect("guest", "1.2");
        // This client differs in version alone. Its room and player must be missing from the
        // counts below, which proves that figures are kept apart per version.
        var live = _rooms.Connect("live", "1.3");
        _rooms.Joined(host, () => host.CreateCoopRoom("coop-stats"));
        _rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        _rooms.Joined(live, () => live.CreateCoopRoom("coop-other"));

        var screen = RealtimeStatsBuilder.Show()!;
        (screen.version, screen.subVersion) = (1, 2);
        Assert.Same(screen, RealtimeStatsBuilder.Show());
        // The version numbers are set between Show and this first step, so the screen connects as
        // "1.2", joined from 1 and 2.
        _rooms.Host.Step();
        // The label holds "-" until statistics arrive, so any other text marks the first answer.
        _rooms.WaitFor(() => screen.playerText!.text != "-", "the statistics");

        Assert.Same(_observer, ClientNetwork.Instance);
        Assert.Equal("1.2", _observer.Client.AppVersion);
        Assert.Equal(RealtimeStats.kConnected, screen.connectStatusText!.text);
        // One room holds host and guest, giving 2 players in rooms. The observer itself is the 1
        // player on the master, and 2 + 1 makes the total of 3.
        Assert.Equal(["1", "1", "2", "3"], [screen.roomCountText!.text, screen.playerInMasterCountText!.text, screen.playerInRoomCountText!.text, screen.playerText!.text]);
        var rows = screen.lobbyContainer!.SceneObject.GetComponentsInChildren<LobbyStats>().ToList();
        var row = Assert.Single(rows);
        // The lobby row counts players inside rooms, so the observer is not part of its 2.
        Assert.Equal(["coop", "2", "1"], [row.nameText!.text, row.playerCountText!.text, row.roomCountText!.text]);
    }

    [Fact]
    public void While_the_screen_stays_open_it_counts_afresh_without_reconnecting()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        var screen = RealtimeStatsBuilder.Show()!;
        (screen.version, screen.subVersion) = (1, 2);
        _rooms.Host.Step();
        _rooms.WaitFor(() => screen.roomCountText!.text == "0", "the first counts");

        // The room appears after the first counts, so the label can change from "0" to "1" only
        // through a later refresh. The step limit of 600 makes a missing refresh fail instead of
        // hanging.
        var host = _rooms.Connect("host", "1.2");
        _rooms.Joined(host, () => host.CreateCoopRoom("coop-later"));
        _rooms.Host.StepUntil(() => screen.roomCountText!.text == "1", 600, "the counts again");

        Assert.Equal(RealtimeStats.kConnected, screen.connectStatusText!.text);
    }

    [Fact]
    public void A_room_list_reaches_the_installed_callback_unchanged_and_the_screen_logs_its_number_of_rooms()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        var visitor = _rooms.Connect("visitor", "1.2");
        _rooms.Joined(visitor, () => visitor.CreateCoopRoom("coop-listed"));
        var screen = RealtimeStatsBuilder.Show()!;
        (screen.version, screen.subVersion) = (1, 2);
        _rooms.Host.Step();
        _rooms.WaitFor(() => _observer.Client.IsGreeted, "the screen's connection");
        var heard = new List<List<RoomInfo>>();
        _observer.SetRoomListCallback(heard.Add);
        using var log = Log.Capture();

        // The list is requested on the client directly, not through the screen, so the screen's
        // log line shows that it hears lists it did not ask for.
        _observer.Client.GetCustomRoomList(ClientNetwork.CoopLobby, "");
        // Both effects are awaited because the callback and the screen's log line are separate
        // reactions to the list, and no order between them is assumed.
        _rooms.WaitFor(() => heard.Count > 0 && log.Contains(LogLevel.Info, "room list update"), "the room list");

        var room = Assert.Single(Assert.Single(heard));
        Assert.Equal(1, room.PlayerCount);
        Assert.Contains(log.Lines, line => line.Message == "[RealtimeStats] room list update: 1 rooms");
    }

    [Fact]
    public void In_the_live_profile_the_screen_is_not_built_and_a_placed_one_never_connects()
    {
        BootLoader.SelectProfile("Live");

        Assert.Null(RealtimeStatsBuilder.Show());
        // Placing the component by hand goes around the builder, so this covers the component's
        // own profile check as well as the builder's null result.
        new SceneObject("placed").AddComponent<RealtimeStats>();
        _rooms.Host.Step(3);

        Assert.False(_observer.Client.IsConnected);
        Assert.False(_observer.Settings!.EnableLobbyStatistics);
    }
}
