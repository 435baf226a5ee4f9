/*
 * Takes a ClientNetwork through connecting, joining the lobby and disconnecting against the
 * fixture's master server, and reads the region label after each stage. The label exists before
 * the connection starts, so it has to follow the network's state by itself.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle.hud.connection;
using game.network.client;

namespace Game.Tests.Network;

/// <summary>The region label over a loopback room service: the country's region, or the service's best one, once in the lobby.</summary>
public sealed class RegionTextTests : IDisposable
{
    private readonly RoomFixture _rooms = new();

    public void Dispose() => _rooms.Dispose();

    [Theory]
    [InlineData("VN", "asia")]
    [InlineData("FR", RoomServiceSettings.kLocalRegion)]
    public void Joining_the_lobby_shows_the_region_and_a_disconnection_the_placeholder(string country, string shown)
    {
        var network = new SceneObject("realtime").AddComponent<ClientNetwork>();
        network.Settings = new RoomServiceSettings("127.0.0.1", _rooms.Servers.Master.Port);
        network.CountryCode = country;
        _rooms.SignIn(network);
        var label = new SceneObject("Region").AddComponent<TextLabel>();
        label.SceneObject.AddComponent<UIRegionText>();
        Assert.Equal(UIRegionText.kPlaceholder, label.text);

        var inLobby = false;
        // The lobby is joined from the connected callback and inLobby is set in the joined one, so
        // a single wait covers both steps.
        network.Connect().SetConnectedToMaster(() => network.JoinLobby().SetJoinedLobby(() => inLobby = true));
        _rooms.WaitFor(() => inLobby, "the lobby");
        // VN maps to asia; FR has no mapping, so the local service's region shows instead.
        Assert.Equal(shown, label.text);

        network.Disconnect();
        _rooms.WaitFor(() => !network.Client.IsConnected, "the disconnection");
        Assert.Equal(UIRegionText.kPlaceholder, label.text);
    }
}
