using game.battle.board;
using game.battle.heroes;
using game.battle.waves;
using game.core;
using game.units;
using game.units.mobs;

namespace game.battle.modes.pvp;

/// <summary>
/// The PvP wave controller: each board receives hero mobs made from the other player's deck, group j sending the card
/// at deck position j, and mini-boss waves send a five-times stronger copy of one deck card, going round the deck.
/// </summary>
public class PVPMiniBossWaveSpawner : P2PWaveSpawner
{
    private readonly int _lastMiniBossWave;
    private int _miniBossCardIndex;
    private float _miniBossDelay;
    private HeroMobData _miniBossForOther;
    private HeroMobData _miniBossForMain;

    public PVPMiniBossWaveSpawner(BaseP2PGameMode mode, PVPModeConfig config, CharacterController mainSide, CharacterController otherSide)
        : base(mode, config, mainSide, otherSide)
    {
        PvpConfig = config;
        _lastMiniBossWave = config.miniBossAtWaves.Count == 0 ? 0 : config.miniBossAtWaves.Max(entry => entry.wave);
    }

    public PVPModeConfig PvpConfig { get; }

    /// <summary>Builds hero mobs from the local deck, sent to the other board.</summary>
    public PVPHeroMobWave MainHeroWave => (PVPHeroMobWave)MainWave;

    /// <summary>Builds hero mobs from the other deck, sent to the local board.</summary>
    public PVPHeroMobWave OtherHeroWave => (PVPHeroMobWave)OtherWave;

    public int MiniBossCardIndex => _miniBossCardIndex;

    public HeroMobData MiniBossForMain => _miniBossForMain;

    public HeroMobData MiniBossForOther => _miniBossForOther;

    protected override MobWave CreateMobWave(BaseWaveController controller, CharacterController board) => new PVPHeroMobWave(controller, board);

    public override void Reset()
    {
        base.Reset();
        _miniBossCardIndex = 0;
    }

    protected override void SpawnGroupMob()
    {
        if (!MaySpawn)
        {
            return;
        }
        MainSide.SpawnHeroMobDirect(OtherHeroWave.Current, MainSide.online);
        OtherSide.SpawnHeroMobDirect(MainHeroWave.Current, OtherSide.online);
    }

    /// <summary>
    /// The listed waves, then every <see cref="PVPModeConfig.miniBossPerWave"/> waves after the last listed one
    /// (waiting <see cref="PVPModeConfig.spawnMiniBossDelay"/>). An empty list gives no mini boss before that.
    /// </summary>
    protected override bool IsMiniBossWave()
    {
        if (Wave > _lastMiniBossWave)
        {
            _miniBossDelay = PvpConfig.spawnMiniBossDelay;
            return PvpConfig.miniBossPerWave != 0 && (Wave - _lastMiniBossWave) % PvpConfig.miniBossPerWave == 0;
        }
        foreach (var listed in PvpConfig.miniBossAtWaves)
        {
            if (listed.wave == Wave)
            {
                _miniBossDelay = listed.spawnDelay;
                return true;
            }
        }
        return false;
    }

    protected override float MiniBossDelay() => _miniBossDelay;

    protected override void PrepareMiniBoss()
    {
        _miniBossForOther = MiniBoss(MainHeroWave);
        _miniBossForMain = MiniBoss(OtherHeroWave);
        _miniBossCardIndex = (_miniBossCardIndex + 1) % 5;
    }

    protected override void SpawnMiniBoss()
    {
        if (!MaySpawn)
        {
            return;
        }
        MainSide.SpawnHeroMob(_miniBossForMain, MainSide.online, miniBoss: true, splineNumber: 0, isOriginal: true);
        OtherSide.SpawnHeroMob(_miniBossForOther, OtherSide.online, miniBoss: true, splineNumber: 0, isOriginal: true);
    }

    /// <summary>The hit points the local deck's hero mob of the card has now.</summary>
    public long MainHeroMobHp(IngameHero card) => MainHeroWave.HeroMobHp(card, Math.Max(1, MainHeroWave.WaveNumber));

    public long OtherHeroMobHp(IngameHero card) => OtherHeroWave.HeroMobHp(card, Math.Max(1, OtherHeroWave.WaveNumber));

    private HeroMobData MiniBoss(PVPHeroMobWave wave)
    {
        var card = wave.CardForGroup(_miniBossCardIndex);
        var hp = wave.HeroMobHp(card, wave.WaveNumber);
        var record = HeroMobDataBuilder.FromIngameHero(card, 0);
        record.star = 6;
        record.mobData.maxHp = record.mobData.currentHp = hp * 5;
        record.mobData.gold = (record.mobData.gold + Mode.GoldAdd) * 5;
        return record;
    }
}
