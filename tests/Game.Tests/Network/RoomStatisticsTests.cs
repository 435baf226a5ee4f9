/*
 * Checks what a client hears about the numbers of players and rooms. Several clients are first
 * brought into known places, in a room, in a lobby or under another version, and a listener then
 * records what the service sends. The listener's properties stay null until something arrives,
 * which serves both as the signal to wait on and as the proof of silence.
 */
using Engine.Platform;

namespace Game.Tests.Network;

/// <summary>The room service's statistics over loopback: counts of the asker's application version only, per lobby.</summary>
public sealed class RoomStatisticsTests
{
    [Fact]
    public void A_client_with_lobby_statistics_on_hears_the_counts_of_its_own_version_per_lobby()
    {
        using var rooms = new RoomFixture();
        var host = rooms.Connect("host", "1.1-dev");
        var guest = rooms.Connect("guest", "1.1-dev");
        var watcher = rooms.Connect("watcher", "1.1-dev");
        var live = rooms.Connect("live", "1.1");
        rooms.Joined(host, () => host.CreateCoopRoom("coop-stats"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        rooms.Joined(live, () => live.CreateCoopRoom("coop-live"));
        var inLobby = false;
        // The watcher enters a lobby but no room, so it counts as a player on the master and gives
        // the tournament lobby one player and no rooms.
        watcher.JoinTournamentLobby().SetJoinedLobby(() => inLobby = true);
        rooms.WaitFor(() => inLobby, "the tournament lobby");

        var heard = new StatisticsListener();
        // The asker connects last, once everyone else is in place, so its figures describe the
        // finished scene.
        rooms.Connect("asker", "1.1-dev", heard);
        rooms.WaitFor(() => heard.Lobbies is not null, "the statistics");

        // Host and guest are the 2 in the room; watcher and asker are the 2 on the master. The
        // player under "1.1" and its room appear nowhere, so the total is 4 and not 5.
        Assert.Equal(new AppStatistics(RoomCount: 1, PlayersInRooms: 2, PlayersOnMaster: 2), heard.App);
        Assert.Equal(4, heard.App!.PlayerCount);
        Assert.Equal([new LobbyStatistics("coop", 2, 1), new LobbyStatistics("tournament", 1, 0)], heard.Lobbies);
    }

    [Fact]
    public void A_client_without_lobby_statistics_hears_none()
    {
        using var rooms = new RoomFixture();
        var heard = new StatisticsListener();
        var client = rooms.Connect("plain");
        client.AddCallbackTarget(heard);
        client.Client.SendPing();
        // The pong leaves time for a full exchange with the service before the listener is
        // checked.
        rooms.WaitFor(() => client.Client.HasRoundTrip, "the pong");

        Assert.Null(heard.App);
    }

    private sealed class StatisticsListener : IRoomCallbacks
    {
        public AppStatistics? App { get; private set; }

        public List<LobbyStatistics>? Lobbies { get; private set; }

        public void OnAppStatistics(AppStatistics statistics) => App = statistics;

        public void OnLobbyStatisticsUpdate(List<LobbyStatistics> lobbies) => Lobbies = lobbies;
    }
}
