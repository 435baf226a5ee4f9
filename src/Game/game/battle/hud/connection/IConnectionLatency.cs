namespace game.battle.hud.connection;

/// <summary>What the connection labels read of the realtime connection: whether it is up and its round-trip time.</summary>
public interface IConnectionLatency
{
    bool IsConnected { get; }

    /// <summary>Round-trip time in milliseconds.</summary>
    int RoundTripTime { get; }
}
