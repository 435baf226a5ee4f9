using Engine;
using game.battle.board;
using game.battle.waves;
using game.units;

namespace game.battle.modes.pvp;

/// <summary>
/// The wave controller of the two-board modes: one mob wave per board, every spawn on both boards at the same moment.
/// Online only the room's master client spawns; every device keeps the same timeline and counters.
/// </summary>
public abstract class P2PWaveSpawner : BaseWaveController
{
    private readonly HashSet<MobController> _roundBosses = new();

    protected P2PWaveSpawner(BaseP2PGameMode mode, GameModeConfig config, CharacterController mainSide, CharacterController otherSide)
        : base(config, mainSide.Random)
    {
        Mode = mode;
        MainSide = mainSide;
        OtherSide = otherSide;
        MainWave = CreateMobWave(this, mainSide);
        OtherWave = CreateMobWave(this, otherSide);
    }

    public BaseP2PGameMode Mode { get; }

    public CharacterController MainSide { get; }

    public CharacterController OtherSide { get; }

    public MobWave MainWave { get; }

    public MobWave OtherWave { get; }

    /// <summary>Round bosses of the last boss stage that could not be put on a board.</summary>
    public int MissingBosses { get; private set; }

    /// <summary>Online, the device may spawn only as the connected master client; offline it always may.</summary>
    public bool MaySpawn => !Mode.Online || Mode.GameManager?.Room is { IsConnectedAndReady: true, IsMasterClient: true };

    protected abstract MobWave CreateMobWave(BaseWaveController controller, CharacterController board);

    public bool IsRoundBoss(MobController mob) => _roundBosses.Contains(mob);

    public override void Reset()
    {
        base.Reset();
        MainWave.Reset();
        OtherWave.Reset();
        _roundBosses.Clear();
        MissingBosses = 0;
    }

    protected override void OnRoundRestart()
    {
        MainWave.OnNewRound();
        OtherWave.OnNewRound();
    }

    protected override void OnWaveStarted()
    {
        MainWave.BuildWave(Wave);
        OtherWave.BuildWave(Wave);
    }

    protected override void OnGroupStarted()
    {
        MainWave.SelectGroup(GroupIndex);
        OtherWave.SelectGroup(GroupIndex);
    }

    protected override void SpawnMiniBoss()
    {
        if (!MaySpawn)
        {
            return;
        }
        MainSide.SpawnHeroMobDirect(heroMobData, MainSide.online);
        OtherSide.SpawnHeroMobDirect(heroMobData, OtherSide.online);
    }

    /// <summary>
    /// The boss level rises and sets the boss's hit points; a device that may spawn gives each board a copy carrying
    /// the hit points of the mobs still on it, which leave.
    /// </summary>
    public override void SpawnRoundBoss()
    {
        BossLevel += 1;
        MissingBosses = 0;
        _roundBosses.Clear();
        if (RoundBoss is { } config)
        {
            bossData.mob.maxHp = bossData.mob.currentHp = config.GetHeal(BossLevel);
        }
        bossData.level = BossLevel;
        if (!MaySpawn)
        {
            return;
        }
        SpawnRoundBossOn(MainSide);
        SpawnRoundBossOn(OtherSide);
    }

    /// <summary>The board's mobs leave and their hit points join the round boss, which comes on that board.</summary>
    private void SpawnRoundBossOn(CharacterController board)
    {
        var copy = bossData;
        var mobs = board.Mobs;
        long carried = 0;
        for (var i = 0; i < mobs.Count; i++)
        {
            carried += mobs[i].Hp;
        }
        copy.mob.maxHp += carried;
        copy.mob.currentHp += carried;
        board.ClearMobs();
        if (board.SpawnBoss(copy, board.online) is { } boss)
        {
            _roundBosses.Add(boss);
        }
        else
        {
            MissingBosses += 1;
            Log.Warning($"P2PWaveSpawner: the round boss has no template under '{copy.assetKey}' and did not come on {board.Name}.");
        }
    }
}
