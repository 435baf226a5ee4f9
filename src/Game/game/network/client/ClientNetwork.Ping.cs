using Engine;

namespace game.network.client;

/// <summary>The round-trip measurement: a ping to the room service every second of real time while the service has greeted the client.</summary>
public sealed partial class ClientNetwork
{
    public const float kPingSeconds = 1;

    private float _sincePing;

    protected override void Update()
    {
        _sincePing += Time.UnscaledDeltaTime;
        if (_sincePing >= kPingSeconds && Client.IsGreeted)
        {
            _sincePing = 0;
            Client.SendPing();
        }
    }
}
