using Engine;
using Engine.UI;
using game.battle.broker;
using game.network.client;
using kolra;

namespace game.battle.hud.connection;

/// <summary>
/// The weak-connection warning: on each tick of its ticker while connected, a half round trip above the threshold
/// (remote setting, 500 ms by default) shows the warning for <see cref="showDuration"/> s of real time and counts it,
/// at most once per <see cref="checkInterval"/> s while it shows. From the fourth warning on, a co-op match ends and
/// the client disconnects; in any other mode the main side loses 3 hearts.
/// </summary>
public sealed class UIWeakConnection : Component
{
    public const string kThresholdKey = "weak_connection_ms";
    public const int kDefaultThreshold = 500;
    public const int kWarningsAllowed = 3;
    public const int kHeartPenalty = 3;

    public int checkInterval = 5;
    public float showDuration = 3;
    public TextLabel? text;
    public TickInterval? ticker;
    public IConnectionLatency connection = new ClientNetworkLatency();

    private DelayedCall? _hide;

    public int Threshold { get; private set; } = kDefaultThreshold;

    public int WarningCount { get; private set; }

    public float NextCheckTime { get; private set; }

    protected override void Start()
    {
        Threshold = RemoteConfig.GetInt(kThresholdKey, kDefaultThreshold);
        text?.SceneObject.SetActive(false);
        if (ticker is not null)
        {
            ticker.onTick += Check;
        }
    }

    protected override void OnEnable()
    {
        WarningCount = 0;
        NextCheckTime = Time.Now;
        text?.SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        _hide?.Kill();
        _hide = null;
    }

    public void Check()
    {
        if (!connection.IsConnected)
        {
            return;
        }
        if (text is { SceneObject.ActiveSelf: true } && Time.Now < NextCheckTime)
        {
            return;
        }
        if (connection.RoundTripTime / 2 <= Threshold)
        {
            return;
        }
        NextCheckTime = Time.Now + checkInterval;
        text?.SceneObject.SetActive(true);
        _hide?.Kill();
        _hide = Tweens.DelayedCall(showDuration, () => text?.SceneObject.SetActive(false), ignoreTimeScale: true);
        WarningCount += 1;
        if (WarningCount > kWarningsAllowed)
        {
            Penalise();
        }
    }

    private static void Penalise()
    {
        if (GameManager.Current is not { } manager)
        {
            return;
        }
        if (manager.IsCoopMode)
        {
            GameBroker.ChangePhase(PhaseId.CoopEnd);
            World.FindFirst<ClientNetwork>()?.Disconnect();
            return;
        }
        manager.CurrentMode?.mainCharacter?.AddHearts(-kHeartPenalty);
    }
}
