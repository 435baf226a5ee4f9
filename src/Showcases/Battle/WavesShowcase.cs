using System.Globalization;
using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.standins;
using game.battle.waves;
using game.core;
using game.effects.bullets;
using game.playerdata;
using game.units;
using game.units.bosses;

namespace Showcases.Battle;

/// <summary>
/// A round of the player-versus-player mode's clock running the delivered co-op waves on one board: monsters spawn
/// one per tick and walk both roads, a mini boss (a hero mob) opens every third wave, and when the round's time is
/// up its boss appears. Bought heroes turn to the nearest mob and shoot it (homing missiles with trails, 0.3 s beams,
/// kept lasers); kills pay gold, and mobs that reach the gate take its hearts. In the window heroes can be dragged.
/// </summary>
public sealed class WavesShowcase : Showcase
{
    /// <summary>Seconds of the showcase's round.</summary>
    public const float kRoundLength = 20;

    private GameManager? _root;
    private CharacterController? _board;
    private PVPMode? _mode;
    private ShowcaseWaves? _waves;
    private readonly List<MobController> _spawned = new();
    private int _kills;
    private int _goldAtStart;

    public override string Name => "battle/waves";

    public override string Description => "Waves of monsters and mini bosses on one board against heroes that shoot missiles, beams and a laser, then the round boss.";

    private CharacterController Board => _board ?? throw new InvalidOperationException("The board is not built.");

    private PVPMode Mode => _mode ?? throw new InvalidOperationException("The mode is not built.");

    private ShowcaseWaves Waves => _waves ?? throw new InvalidOperationException("The waves are not built.");

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 17, 8.5f);
        camera.Transform.LookAt(new Vector3(0, 0, -0.6f));

        _root = new SceneObject("Battle").AddComponent<GameManager>();
        _root.mainCamera = camera;
        _mode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        _root.pvpMode = _mode;
        RoundSounds.AddTo(_mode);
        var template = Resources.Load<BoardTemplate>(BoardTemplate.kResourcePath)
            ?? throw new InvalidOperationException("The board template is not delivered.");
        _board = BoardTemplateBuilder.Build(template, isMC: true);
        _mode.mainCharacter = _board;
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        StandInMobs.Register(config);
        _waves = new ShowcaseWaves(config.coopMode, _board);
        _mode.WaveController = _waves;
        _mode.RoundLength = kRoundLength;
        _board.onMobCreate += _spawned.Add;
        _board.onMobDead += _ => _kills++;
        _board.onMobEndPath += mob =>
        {
            Board.gate?.Hit();
            Board.AddHearts(-mob.HeartDamage);
        };
        _board.onLose += side => side.gate?.Explode();

        AddTitle("Waves on the round clock", 60, 44);
        var status = AddTitle("", 110, 28);
        var ticker = _mode.AddComponent<RoundTicker>();
        ticker.mode = _mode;
        ticker.onFrame = () => status.text = StatusLine();

        Task<List<HeroInfo>>? roster = null;
        Step("register the roster's heroes", () => roster = StandInHeroes.RegisterRosterAsync());
        WaitUntil("the heroes are registered", () => roster!.IsCompleted);
        Step("start the round with a deck of missiles, beams and a laser", () =>
        {
            _root.StartPvpWithDeck(Deck(roster!.Result));
            Mode.Prepare();
            Mode.StartPlay();
        });
        Step("buy three heroes", () =>
        {
            for (var i = 0; i < 3; i++)
            {
                Board.TrySummonRandomSlot(Board.Deck!.GetCardAt(i)!.HeroId);
            }
            _goldAtStart = Board.Gold;
        });
        Step("set out the other two deck heroes", () =>
        {
            for (var i = 3; i < 5; i++)
            {
                Board.PlaceHero(Board.Deck!.GetCardAt(i)!.ToHeroData(), Board.FreeSlots[Board.FreeSlots.Count / 2]);
            }
        });
        Assert("five heroes stand in their slots", () => Board.Heroes.Count == 5 && Board.Heroes.All(hero => hero.slot is not null));
        WaitUntil("the mini boss of wave 1 walks the road", () => _spawned.OfType<HeroMobController>().Any(mob => mob.IsMiniBoss), 300);
        WaitUntil("wave mobs walk the roads", () => _spawned.Count(mob => mob is not HeroMobController) >= 3, 600);
        WaitUntil("missiles, beams and a laser fly", () =>
            Board.Heroes.Select(hero => hero.LastBullet?.bulletType).Distinct().Count(type => type is not null) == 3, 900);
        WaitUntil("the heroes kill wave mobs and the kills pay gold", () => _kills >= 3 && Board.Gold > _goldAtStart, 1800);
        WaitUntil("the round's time is up", () => Mode.RoundTimeUp, (int)(kRoundLength * 70));
        Step("the round's boss appears", () =>
        {
            Mode.RandomBoss();
            Waves.SpawnRoundBoss();
        });
        Assert("the boss walks the road", () => Board.Mobs.Any(mob => mob is BossController));
        Step("the next round starts", () =>
        {
            Waves.StartNextRound();
            Mode.StartRound();
        });
        WaitUntil("mobs reach the gate and hearts fall", () => Board.Hearts < _root.Economy.maxHeart, 3600);
        Assert("every mob that left the board was killed or reached the gate", () =>
            _spawned.Where(mob => !mob.active).All(mob => mob.dead || !Board.Mobs.Contains(mob)));
    }

    /// <summary>Two missile heroes, two beam heroes and a laser hero of the roster, in that order.</summary>
    private static List<HeroInfo> Deck(List<HeroInfo> roster)
    {
        List<HeroInfo> Of(BulletType type, int count) =>
            roster.Where(info => StandInHeroes.BulletTypeOf(info.heroClass) == type).Take(count).ToList();
        return [.. Of(BulletType.Beam, 1), .. Of(BulletType.Missle, 1), .. Of(BulletType.Lazer, 1), .. Of(BulletType.Missle, 2).Skip(1), .. Of(BulletType.Beam, 2).Skip(1)];
    }

    private string StatusLine() => _board?.Deck is null || _mode is null
        ? ""
        : string.Create(CultureInfo.InvariantCulture,
            $"round {Mode.Round}  {Math.Max(0, Mode.RoundTimeLeft):0}s   wave {Mode.CurrentWave}   gold {Board.Gold}   kills {_kills}   hearts {Board.Hearts}");

    /// <summary>Runs the mode's per-frame round update, as a play phase does, then the status line's refresh.</summary>
    private sealed class RoundTicker : Component
    {
        public BaseGameMode? mode;
        public Action? onFrame;

        protected override void Update()
        {
            mode?.UpdateRound();
            onFrame?.Invoke();
        }
    }

    /// <summary>
    /// The showcase's wave controller for one board: the co-op monster records with 60 hit points on the group's road,
    /// the configured mini bosses as hero mobs on their road at the start of every third wave, and the round boss.
    /// </summary>
    private sealed class ShowcaseWaves : BaseWaveController
    {
        private const long kMobHp = 60;

        private readonly CharacterController _side;
        private readonly CoopMobWave _wave;
        private int _miniBossIndex;

        public ShowcaseWaves(GameModeConfig config, CharacterController side)
            : base(config, new SeededRandom(7))
        {
            _side = side;
            _wave = new CoopMobWave(this, side);
        }

        public override void Reset()
        {
            base.Reset();
            _wave.Reset();
            _miniBossIndex = 0;
        }

        public override void SpawnRoundBoss()
        {
            BossLevel += 1;
            _side.SpawnBoss(bossData, online: false);
        }

        protected override void OnWaveStarted() => _wave.BuildWave(Wave);

        protected override void OnGroupStarted() => _wave.SelectGroup(GroupIndex);

        protected override void SpawnGroupMob()
        {
            var record = _wave.Current;
            record.maxHp = record.currentHp = kMobHp;
            WaveMobSpawner.Spawn(_side, record);
        }

        protected override bool IsMiniBossWave() => Config.miniBossConfigs.Count > 0 && Wave % 3 == 1;

        protected override void PrepareMiniBoss()
        {
            var config = Config.FindMiniBoss(_miniBossIndex++);
            heroMobData = HeroMobDataBuilder.FromMiniBoss(config, config.heal);
            heroMobData.mobData.gate = config.gate;
        }

        protected override void SpawnMiniBoss() => WaveMobSpawner.SpawnMiniBoss(_side, heroMobData);
    }
}
