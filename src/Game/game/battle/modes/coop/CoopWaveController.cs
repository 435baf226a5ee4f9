using game.battle.board;
using game.battle.broker;
using game.battle.modes.pvp;
using game.battle.waves;
using game.core;
using game.units.mobs;

namespace game.battle.modes.coop;

/// <summary>
/// The co-op wave controller: both boards receive the same monsters, whose hit points grow with every spawn step by
/// an increment that itself grows every wave following <see cref="HpStepTable"/>; the co-op currency (CGC) of a wave
/// is credited when the wave starts.
/// </summary>
public sealed class CoopWaveController : P2PWaveSpawner
{
    public static readonly int[] HpStepTable =
        [0, 2, 4, 6, 8, 10, 14, 18, 22, 26, 30, 36, 42, 48, 54, 60, 68, 76, 84, 92, 100, 110, 120, 130, 140, 150, 160, 170, 180, 190, 200];

    public const int WavesPerHpStep = 5;

    private MobData _mobData;

    public CoopWaveController(BaseP2PGameMode mode, CoopModeConfig config, CharacterController mainSide, CharacterController otherSide)
        : base(mode, config, mainSide, otherSide)
    {
        CoopConfig = config;
    }

    public CoopModeConfig CoopConfig { get; }

    public int NextMobHp { get; private set; }

    public int HpIncrement { get; private set; }

    public int HpIncrementGrowth { get; private set; }

    public float EarnedCgc { get; private set; }

    public float NextWaveCgc { get; private set; }

    public CoopMobWave MainCoopWave => (CoopMobWave)MainWave;

    protected override MobWave CreateMobWave(BaseWaveController controller, CharacterController board) => new CoopMobWave(controller, board);

    public override void Reset()
    {
        base.Reset();
        NextMobHp = CoopConfig.baseHeal;
        HpIncrement = 0;
        HpIncrementGrowth = CoopConfig.deltaHeal;
        EarnedCgc = 0;
        NextWaveCgc = Cgc(1);
        GameBroker.Notify(BattleScopes.CoopWave);
    }

    protected override void OnWaveStarted()
    {
        base.OnWaveStarted();
        var k = Math.Max(0, Wave - 1) / WavesPerHpStep;
        HpIncrementGrowth += k < HpStepTable.Length ? HpStepTable[k] : HpStepTable[^1];
        HpIncrement += HpIncrementGrowth;
        EarnedCgc += Cgc(Wave);
        NextWaveCgc = Cgc(Wave + 1);
        GameBroker.Notify(BattleScopes.CoopWave);
    }

    protected override void OnGroupStarted()
    {
        base.OnGroupStarted();
        _mobData = MainCoopWave.Current;
    }

    /// <summary>Both boards get a monster of <see cref="NextMobHp"/> hit points; the hit points grow on every device.</summary>
    protected override void SpawnGroupMob()
    {
        _mobData.maxHp = _mobData.currentHp = NextMobHp;
        if (MaySpawn)
        {
            MainSide.SpawnWaveMob(_mobData, MainSide.online);
            OtherSide.SpawnWaveMob(_mobData, OtherSide.online);
        }
        NextMobHp += HpIncrement;
    }

    private float Cgc(int wave) => CoopConfig.rewards.Count == 0 ? 0 : CoopConfig.GetCGCByWave(wave);
}
