using Engine;
using kolra;

namespace game_service;

/// <summary>
/// Tells the backend every 30 seconds of real time that the session is alive. It sits beside a
/// <see cref="TickInterval"/>; each tick validates the token and, when one is at hand, sends a ping.
/// Logging out stops it.
/// </summary>
public sealed class GameServicePing : Component
{
    private const float PingIntervalSeconds = 30;

    private TickInterval? tick;

    public void StartPing()
    {
        if (tick is not null)
        {
            tick.Enabled = true;
        }
    }

    public void StopPing()
    {
        if (tick is not null)
        {
            tick.Enabled = false;
        }
    }

    public async void OnTick()
    {
        if (await GameService.ValidateToken(false))
        {
            _ = GameService.Ping();
        }
    }

    protected override void Awake() => GameService.RegisterPing(this);

    protected override void Start()
    {
        tick = SceneObject.GetComponent<TickInterval>();
        if (tick is not null)
        {
            tick.interval = PingIntervalSeconds;
            tick.onTick = OnTick;
        }
    }

    protected override void OnDestroy() => GameService.UnregisterPing(this);
}
