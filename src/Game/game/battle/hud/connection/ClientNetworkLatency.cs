using Engine;
using game.network.client;

namespace game.battle.hud.connection;

/// <summary>The realtime client's connection as the latency labels read it: the last round trip its pings measured.</summary>
public sealed class ClientNetworkLatency : IConnectionLatency
{
    private static ClientNetwork? Network => World.FindFirst<ClientNetwork>();

    public bool IsConnected => Network is { Client.IsConnected: true };

    public int RoundTripTime => Network?.Client.RoundTripTime ?? 0;
}
