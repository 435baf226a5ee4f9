using Engine;
using game.battle.broker;
using game.units.bosses;
using game.units.mobs;

namespace game.battle.waves;

/// <summary>
/// Turns a mode's <see cref="GameModeConfig"/> into a timeline of spawns on the game clock: waves of mob groups, one
/// mob per <see cref="Tick"/> at most, mini-boss waves and the boss of each round. The kinds decide what a mob, a mini
/// boss and a round boss are and on which board they appear. Main thread only.
/// </summary>
public abstract class BaseWaveController
{
    protected HeroMobData heroMobData;
    protected BossData bossData;
    private bool _waitingNextWave;
    private float _nextWaveTime;

    protected BaseWaveController(GameModeConfig config, IRandomSource random)
    {
        Config = config;
        Random = random;
    }

    public GameModeConfig Config { get; }

    /// <summary>The source of the round-boss draws.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The groups of the current wave not yet started, consumed from the front.</summary>
    public List<MobGroupConfig> Groups { get; } = new();

    public MobGroupConfig? Group { get; private set; }

    public WaveConfig? CurrentWaveConfig { get; private set; }

    public BossConfig? RoundBoss { get; protected set; }

    // The bosses a round may draw other than the last one, refilled at each draw.
    [NonSerialized] private readonly List<BossConfig> _otherBosses = new(kBossesRoom);

    private const int kBossesRoom = 16;

    public int Wave { get; private set; }

    /// <summary>Position of <see cref="Group"/> in the wave's configured group list; −1 at the start of a wave.</summary>
    public int GroupIndex { get; private set; } = -1;

    public float NextSpawnTime { get; protected set; }

    public bool MiniBossPending { get; protected set; }

    public int GroupRemaining { get; private set; }

    public float MobCountBonus { get; private set; }

    public float MobSpeedBonus { get; private set; }

    public int BossLevel { get; protected set; }

    public float PauseTime { get; private set; }

    public bool WaitingNextWave => _waitingNextWave;

    public BossData BossData => bossData;

    protected static float Now => Time.Now;

    /// <summary>Spawns one mob of <see cref="Group"/>.</summary>
    protected abstract void SpawnGroupMob();

    /// <summary>Spawns the prepared mini boss or bosses.</summary>
    protected abstract void SpawnMiniBoss();

    /// <summary>Spawns the round's boss or bosses.</summary>
    public abstract void SpawnRoundBoss();

    protected virtual void OnGroupStarted()
    {
    }

    protected virtual void OnWaveStarted()
    {
    }

    protected virtual void OnRoundRestart()
    {
    }

    /// <summary>
    /// Back to idle for a new match: no round boss, no bonuses, wave 0. The last played wave is forgotten too, so a
    /// match that ended in the last configured wave does not raise the bonuses of the next one.
    /// </summary>
    public virtual void Reset()
    {
        RoundBoss = null;
        MobCountBonus = 0;
        MobSpeedBonus = 0;
        BossLevel = 0;
        MiniBossPending = false;
        _waitingNextWave = false;
        Wave = 0;
        GroupIndex = -1;
        CurrentWaveConfig = null;
        GameBroker.Notify(BattleScopes.Wave);
    }

    /// <summary>One spawn step at most: the next wave when its time has come, else the due mini boss or group mob.</summary>
    public virtual void Tick()
    {
        if (_waitingNextWave)
        {
            if (Now >= _nextWaveTime)
            {
                NextWave();
            }
            return;
        }
        if (Now < NextSpawnTime)
        {
            return;
        }
        if (MiniBossPending)
        {
            SpawnMiniBoss();
            MiniBossPending = false;
            NextGroup();
            return;
        }
        if (GroupRemaining < 1)
        {
            return;
        }
        SpawnGroupMob();
        GroupRemaining -= 1;
        if (GroupRemaining == 0)
        {
            NextGroup();
        }
        else
        {
            NextSpawnTime += CurrentWaveConfig?.spawnInterval ?? 0;
        }
    }

    /// <summary>The match starts: wave 1 begins at once.</summary>
    public virtual void Start()
    {
        NextSpawnTime = Now;
        NextWave();
    }

    /// <summary>The next round's first wave begins at once.</summary>
    public void StartNextRound()
    {
        OnRoundRestart();
        NextSpawnTime = Now;
        NextWave();
    }

    public virtual void Pause() => PauseTime = Now;

    /// <summary>The next spawn moves by the paused time; the start of a waited-for next wave does not.</summary>
    public virtual void Resume() => NextSpawnTime += Now - PauseTime;

    /// <summary>Takes the next group with mobs (empty groups are skipped but counted), or ends the wave.</summary>
    public void NextGroup()
    {
        Group = null;
        while (true)
        {
            GroupIndex += 1;
            if (Groups.Count == 0)
            {
                break;
            }
            Group = Groups[0];
            Groups.RemoveAt(0);
            if (Group.amount >= 1)
            {
                break;
            }
            Group = null;
        }
        if (Group is { } group)
        {
            GroupRemaining = (int)MathF.Round(MobCountBonus * group.amount + group.amount, MidpointRounding.ToEven);
            NextSpawnTime += group.delay;
            OnGroupStarted();
            return;
        }
        var delay = CurrentWaveConfig?.delayForNextWave ?? 0;
        if (delay > 0)
        {
            _waitingNextWave = true;
            _nextWaveTime = Now + delay;
        }
        else
        {
            NextWave();
        }
    }

    /// <summary>
    /// Begins the next wave; after the last configured wave the bonuses grow. A wave number no entry serves leaves the
    /// controller spawning nothing until the next round or match.
    /// </summary>
    public virtual void NextWave()
    {
        _waitingNextWave = false;
        Wave += 1;
        GroupIndex = -1;
        if (Config.waves.Count > 0 && CurrentWaveConfig == Config.waves[^1])
        {
            MobCountBonus += Config.additionMobRatio;
            MobSpeedBonus += Config.additionMobSpeed;
        }
        CurrentWaveConfig = Config.FindWave(Wave);
        if (CurrentWaveConfig is null)
        {
            Groups.Clear();
            GroupRemaining = 0;
            return;
        }
        Groups.Clear();
        Groups.AddRange(CurrentWaveConfig.mobGroups);
        OnWaveStarted();
        if (IsMiniBossWave())
        {
            MiniBossPending = true;
            PrepareMiniBoss();
            NextSpawnTime += MiniBossDelay();
        }
        else
        {
            NextGroup();
        }
        GameBroker.Notify(BattleScopes.Wave);
    }

    /// <summary>The mob count and speed bonuses start from 0 again.</summary>
    protected void ResetBonuses()
    {
        MobCountBonus = 0;
        MobSpeedBonus = 0;
    }

    /// <summary>The next wave begun is wave 1 again; the bonuses grow as after any last configured wave.</summary>
    protected void RestartWaveCycle() => Wave = 0;

    /// <summary>Seconds a mini boss waits after its wave begins.</summary>
    protected virtual float MiniBossDelay() => 2;

    protected virtual bool IsMiniBossWave() => false;

    protected virtual void PrepareMiniBoss() => MiniBossPending = false;

    /// <summary>The config with the id becomes the round boss; an id no config carries leaves the round boss as it was.</summary>
    public void SetRoundBoss(int bossId)
    {
        if (Config.bossConfigs.Find(boss => boss.bossId == bossId) is not { } boss)
        {
            return;
        }
        RoundBoss = boss;
        bossData = BossDataBuilder.FromConfig(boss);
    }

    /// <summary>
    /// Draws the boss of the round among the eligible configs other than the current round boss. When the current one
    /// is the only eligible config, it stays; when none is eligible, the round boss is left as it was.
    /// </summary>
    public BossConfig? RandomBoss(int round)
    {
        var others = _otherBosses;
        others.Clear();
        foreach (var boss in Config.bossConfigs)
        {
            if (boss.IsEligible(round) && boss != RoundBoss)
            {
                others.Add(boss);
            }
        }
        if (others.Count == 0)
        {
            return RoundBoss;
        }
        RoundBoss = others[Random.Range(0, others.Count)];
        bossData = BossDataBuilder.FromConfig(RoundBoss);
        return RoundBoss;
    }
}
