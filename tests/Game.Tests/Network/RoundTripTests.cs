using game.battle.hud.connection;

namespace Game.Tests.Network;

/// <summary>The round trip to a loopback room service, measured by the client's pings and read by the latency labels.</summary>
public sealed class RoundTripTests : IDisposable
{
    private readonly RoomFixture _rooms = new();

    public void Dispose() => _rooms.Dispose();

    [Fact]
    public void A_connected_client_pings_each_second_and_keeps_the_round_trip_the_labels_read()
    {
        var network = _rooms.Connect("alice");
        Assert.False(network.Client.HasRoundTrip);
        _rooms.Host.RunSeconds(0.5);
        Assert.False(network.Client.HasRoundTrip);

        _rooms.Host.RunSeconds(0.6);
        _rooms.WaitFor(() => network.Client.HasRoundTrip, "the answer to the first ping");
        var latency = new ClientNetworkLatency();
        Assert.True(latency.IsConnected);
        Assert.InRange(latency.RoundTripTime, 0, 5000);
        Assert.Equal(network.Client.RoundTripTime, latency.RoundTripTime);
    }
}
