using Engine;
using game.battle.board;
using game.battle.waves;
using game.core;
using game.units;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss mode: one board against a boss that cannot die, played for score. Its
/// <see cref="WorldBossWaveController"/> runs the stages of each round on the mode's round clock: every stage sets the
/// clock's end, and the time-out moves on to the next stage. A monster at the end of a road costs its hearts and, while
/// hearts are left, pays compensation gold that grows with each heart lost; the last heart, or a strike that seals
/// every slot, ends the run. The world's <see cref="OnShakeBGBoss"/> shakes the scenery of the mode created last.
/// </summary>
public sealed class WorldBossMode : BaseGameMode
{
    /// <summary>Where the boss stands; the mode's own object when unset.</summary>
    public Transform? pointWorldBoss;
    public CharacterGate? mcGate;
    public SceneObject? worldBossSample;
    public BackgroundShake? bgShake;

    /// <summary>Run when the boss strikes or lands; nothing until a mode is created in the world.</summary>
    public static Action OnShakeBGBoss
    {
        get => World.Require().State<WorldState>().onShakeBGBoss;
        set => World.Require().State<WorldState>().onShakeBGBoss = value;
    }

    public WorldBossWaveController? waveController => WaveController as WorldBossWaveController;

    /// <summary>The run's score: the damage the boss has taken.</summary>
    public long Score => waveController?.Score ?? 0;

    public void SetStageTime(float endTime) => RoundEndTime = endTime;

    public void SetRoundRunning(bool on) => SetRoundState(on);

    public void AddKillGold(int amount) => goldAdd += amount;

    /// <summary>The play phase's tick: the stage's progress reaches the panel.</summary>
    public void StageTick() => waveController?.StageTick();

    public override void Clear()
    {
        waveController?.Clear();
        mainCharacter?.Clear();
    }

    protected override void OnRoundEnding()
    {
    }

    /// <summary>The round clock times the current stage: its end moves on to the next stage.</summary>
    protected override void OnRoundTimeUp() => waveController?.OnStageTimeUp();

    protected override BaseWaveController? CreateWaveController() =>
        mainCharacter is { } board && GameConfig.Ins is { } config
            ? new WorldBossWaveController(config.worldBossMode, board, (pointWorldBoss ?? Transform).Position, this)
            : null;

    protected override void Awake()
    {
        base.Awake();
        OnShakeBGBoss = () => bgShake?.Shake();
    }

    protected override void OnEnable()
    {
        Transform.Position = System.Numerics.Vector3.Zero;
        mcGate?.Reset();
    }

    /// <summary>Every frame of play: the stage's time-out when it is due, else the waves' spawn step; the stage change sets a new end.</summary>
    public override void UpdateRound()
    {
        if (!IsPlaying || IsPaused)
        {
            return;
        }
        if (RoundLength != -1 && RoundEndTime <= Time.Now)
        {
            OnRoundTimeUp();
            return;
        }
        WaveController?.Tick();
    }

    /// <summary>The base's preparation, then the boss is spawned.</summary>
    public override void Prepare()
    {
        base.Prepare();
        waveController?.SpawnWorldBoss();
    }

    /// <summary>The base's start, then the stages begin.</summary>
    public override void StartPlay()
    {
        base.StartPlay();
        waveController?.BeginStages();
    }

    public override void OnSideLost(CharacterController board)
    {
        base.OnSideLost(board);
        mcGate?.Explode();
    }

    public override void OnSideLostHeart(CharacterController board)
    {
        if (board.Hearts < 1)
        {
            return;
        }
        mcGate?.Hit();
        GameManager.ShowHitVignette(GameConfig.Ins?.hitEffectDuration ?? 0.5f);
    }

    /// <summary>The board loses the mob's hearts; while hearts are left each lost heart pays compensation × the hearts lost so far.</summary>
    public override void OnMobReachedEnd(CharacterController board, MobController mob)
    {
        var economy = GameManager?.Economy ?? global::game.battle.GameManager.Current?.Economy;
        board.LoseHearts(mob.HeartDamage, economy?.compensationGold ?? 0, economy?.maxHeart ?? board.Hearts);
    }

    private sealed class WorldState
    {
        public Action onShakeBGBoss = static () => { };
    }
}
