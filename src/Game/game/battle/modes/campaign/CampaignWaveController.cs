using game.battle.board;
using game.battle.waves;
using game.lobby.campaign;
using game.units;
using game.units.bosses;
using game.units.mobs;

namespace game.battle.modes.campaign;

/// <summary>
/// The wave controller of a campaign map, which spawns everything locally on the map's board: the configured waves
/// of monsters, each mob with <see cref="MobHpStep"/> more hit points than the one before over the whole level, the
/// mini bosses of the mini-boss waves, and the level's boss <see cref="CampaignMapConfig.spawnBossTime"/> seconds of
/// play after the start, once. After the last configured wave, when no entry repeats, the level has no more waves
/// and the wave number stays on the last one.
/// </summary>
public sealed class CampaignWaveController : BaseWaveController
{
    private readonly CampaignMobWave mobWave;
    private readonly CharacterController side;
    private readonly CampaignMapConfig mapConfig;
    private MobData mobData;
    private bool _wavesDone;

    public CampaignWaveController(GameModeConfig config, CharacterController board, CampaignMapConfig map)
        : base(config, board.Random)
    {
        side = board;
        mapConfig = map;
        NextMobHp = map.baseHeal;
        MobHpStep = map.deltaHeal;
        mobWave = new CampaignMobWave(this, config, board);
    }

    /// <summary>The wave being played is the last entry of the config's waves.</summary>
    public bool IsLastWave { get; private set; }

    /// <summary>Game-clock time at which the level's boss comes; moved on by the time the level is paused.</summary>
    public float BossTime { get; private set; }

    public int NextMobHp { get; private set; }

    public int MobHpStep { get; }

    public CampaignMobWave MobWave => mobWave;

    /// <summary>
    /// Nothing of the level is still to come: the last configured wave plays with no group, mob or mini boss of it
    /// left to spawn, and no boss is scheduled.
    /// </summary>
    public bool LevelSpawned => IsLastWave && !MiniBossPending && Group is null && Groups.Count == 0 && RoundBoss is null;

    public override void Reset()
    {
        base.Reset();
        mobWave.Reset();
        IsLastWave = false;
        _wavesDone = false;
    }

    /// <summary>The boss comes <see cref="CampaignMapConfig.spawnBossTime"/> seconds from now: the first boss config, when it has a boss definition.</summary>
    public void ScheduleBoss()
    {
        BossTime = Now + mapConfig.spawnBossTime;
        RoundBoss = Config.bossConfigs is [{ BossDefinition: not null } first, ..] ? first : null;
        if (RoundBoss is { } boss)
        {
            bossData = BossDataBuilder.FromConfig(boss);
        }
    }

    /// <summary>The due spawn of the waves, then the scheduled boss once its time has come.</summary>
    public override void Tick()
    {
        if (!_wavesDone)
        {
            base.Tick();
        }
        if (RoundBoss is not null && BossTime <= Now)
        {
            SpawnRoundBoss();
            RoundBoss = null;
        }
    }

    public override void Resume()
    {
        BossTime += Now - PauseTime;
        base.Resume();
    }

    public override void NextWave()
    {
        if (IsLastWave && Config.FindWave(Wave + 1) is null)
        {
            _wavesDone = true;
            return;
        }
        base.NextWave();
    }

    /// <summary>The boss of the config's record (its base hit points, speed and gold) walks the board's first road.</summary>
    public override void SpawnRoundBoss() => side.SpawnBoss(bossData, online: false);

    protected override void OnWaveStarted()
    {
        IsLastWave = Config.waves.Count > 0 && CurrentWaveConfig == Config.waves[^1];
        mobWave.BuildWave(Wave);
    }

    protected override void OnGroupStarted()
    {
        mobWave.SelectGroup(GroupIndex);
        mobData = mobWave.Current;
    }

    /// <summary>The group's mob gets <see cref="NextMobHp"/> hit points and walks the road of its gate (gate 1 the first road, gate 0 too).</summary>
    protected override void SpawnGroupMob()
    {
        mobData.maxHp = mobData.currentHp = NextMobHp;
        NextMobHp += MobHpStep;
        side.SpawnMobOnSpline(mobData, Math.Max(0, mobData.gate - 1), online: false);
    }

    protected override void SpawnMiniBoss() => mobWave.SpawnQueuedMiniBosses();

    /// <summary>
    /// Waves from <see cref="GameModeConfig.spawnMiniBossFromWave"/> on every <see cref="GameModeConfig.spawnMiniBossPerWave"/>
    /// waves when the config has mini bosses, and every wave a mini boss names in its <see cref="MiniBossConfig.spawnAtWave"/>.
    /// </summary>
    protected override bool IsMiniBossWave()
    {
        var (from, per) = (Config.spawnMiniBossFromWave, Config.spawnMiniBossPerWave);
        var any = Config.miniBossConfigs.Count > 0;
        if (Wave < 1)
        {
            return false;
        }
        if (Wave == from || (Wave > from && per != 0 && (Wave - from) % per == 0))
        {
            return any;
        }
        return Config.miniBossConfigs.Exists(miniBoss => miniBoss.spawnAtWave == Wave);
    }

    /// <summary>
    /// Queues the next mini boss of the list once for every mini boss naming this wave, or once when none does: the
    /// names decide how many come, not which.
    /// </summary>
    protected override void PrepareMiniBoss()
    {
        var named = Math.Max(1, Config.miniBossConfigs.Count(miniBoss => miniBoss.spawnAtWave == Wave));
        for (var i = 0; i < named; i++)
        {
            mobWave.QueueMiniBoss();
        }
    }
}
