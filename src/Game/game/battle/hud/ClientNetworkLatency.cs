using Engine;

/// <summary>
/// The realtime client's connection as the latency labels read it. The room client of this build measures no round
/// trip, so the time reads 0 and a connection never counts as slow.
/// </summary>
public sealed class ClientNetworkLatency : IConnectionLatency
{
    public bool IsConnected => World.FindFirst<ClientNetwork>() is { } network && network.Client is { IsConnected: true };

    public int RoundTripTime => 0;
}
