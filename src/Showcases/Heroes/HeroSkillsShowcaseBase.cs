using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.playerdata;
using game.units;
using game.units.heroes;
using kolra.userdata.heroes;
using Showcases.Battle;

namespace Showcases.Heroes;

/// <summary>
/// Heroes with skills of their own on two player-versus-player boards with fast mana: each casts in turn, and each
/// hero walks the other board's road as a hero mob that gains a full bar every 1.5 s and casts its mob skill. A
/// showcase names the heroes of each board, its title and the boards' seeds.
/// </summary>
public abstract class HeroSkillsShowcaseBase : Showcase
{
    private static readonly int[] s_slots = [0, 2, 4, 5, 7, 9];

    private readonly HashSet<HeroController> _cast = new();
    private readonly List<HeroController> _heroes = new();
    private readonly List<HeroMobController> _heroMobs = new();
    private readonly HashSet<HeroMobController> _mobCast = new();
    private GameManager? _root;
    private CharacterController? _main;
    private CharacterController? _other;
    private int _frames;

    /// <summary>The heroes on the main board, who walk the other board's road as hero mobs.</summary>
    protected abstract string[] MainHeroes { get; }

    /// <summary>The heroes on the other board, who walk the main board's road as hero mobs.</summary>
    protected abstract string[] OtherHeroes { get; }

    protected abstract string Title { get; }

    /// <summary>The main board's seed; the other board's is the next number.</summary>
    protected abstract int Seed { get; }

    protected CharacterController Main => _main ?? throw new InvalidOperationException("The boards are not built.");

    protected CharacterController Other => _other ?? throw new InvalidOperationException("The boards are not built.");

    public override void Build(Scene scene)
    {
        (_root, _main, _other) = TwoBoardScene.Build(new Vector3(0, 21, 10), new Vector3(0, 0, -5f), "Other board", new Vector3(0, 0, -13));
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle(Title, 60, 40);

        Task<List<HeroInfo>>? roster = null;
        Step("load the roster", () =>
        {
            StandInMobs.Register(GameConfig.Ins!);
            roster = StandInHeroes.RegisterRosterAsync();
        });
        WaitUntil("the roster is loaded", () => roster!.IsCompleted);
        Step("prepare both boards and place the heroes on each", () =>
        {
            var pvp = _root!.pvpMode!;
            _root.StartPvpWithDeck(roster!.Result);
            Other.InitDeck(roster.Result, []);
            pvp.WaveController = new PVPMiniBossWaveSpawner(pvp, GameConfig.Ins!.pvpMode, Main, Other);
            Main.Prepare();
            Other.Prepare();
            Main.UseRandom(new SeededRandom(Seed));
            Other.UseRandom(new SeededRandom(Seed + 1));
            Place(Main, MainHeroes);
            Place(Other, OtherHeroes);
        });
        Step("mobs on both roads and every hero as a hero mob on the other board", () =>
        {
            var key = MobKey;
            foreach (var board in new[] { Main, Other })
            {
                for (var i = 0; i < 5; i++)
                {
                    var data = MobDataArgs.Create(key, 60000, 0);
                    data.SetSpeed(0.35f);
                    board.SpawnMob(data, key, i % 2, 2 + i * 1.3f, online: false);
                }
            }
            SpawnHeroMobs(Other, MainHeroes);
            SpawnHeroMobs(Main, OtherHeroes);
            OnRoadsFilled();
        });
        WaitUntil("every hero casts its skill", () => NoteCasts() && _cast.Count == _heroes.Count, 900);
        WaitUntil("six hero mobs cast their mob skills", () => NoteCasts() && _mobCast.Count >= 6, 900);
        var until = 0;
        Step("ten more seconds of skills", () => until = _frames + 600);
        WaitUntil("the ten seconds pass", () => NoteCasts() && _frames >= until, 700);
    }

    /// <summary>The asset key of the first monster kind, the mobs of both roads.</summary>
    protected static string MobKey => GameConfig.Ins!.monsterConfigs[0].assetRefDetail.assetReference.key;

    /// <summary>After the mobs and hero mobs are on the roads; nothing in the base.</summary>
    protected virtual void OnRoadsFilled()
    {
    }

    private void Place(CharacterController board, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var card = board.Deck!.GetIngameHero(IdOf(names[i]))!;
            var data = card.ToHeroData();
            data.level = 3;
            data.manaRegen = 45;
            var hero = board.PlaceHero(data, board.Slots[s_slots[i]]);
            Prepare(hero);
            _heroes.Add(hero);
        }
    }

    /// <summary>A hero just placed; nothing in the base.</summary>
    protected virtual void Prepare(HeroController hero)
    {
    }

    private void SpawnHeroMobs(CharacterController board, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var card = board.Opponent!.Deck!.GetIngameHero(IdOf(names[i]))!;
            var data = HeroMobDataBuilder.FromIngameHero(card, 0);
            data.level = 3;
            data.mobData.maxHp = 20000;
            data.mobData.maxMana = 20;
            data.mobData.usesMana = true;
            data.mobData.SetSpeed(0.3f);
            if (board.SpawnHeroMob(data, online: false, miniBoss: false, splineNumber: i % 2 + 1, isOriginal: true) is { } mob)
            {
                mob.SetPathPosition(1 + i * 1.1f);
                _heroMobs.Add(mob);
            }
        }
    }

    /// <summary>Every 1.5 s the hero mobs gain a full bar; notes the heroes and hero mobs casting this frame; always true.</summary>
    protected bool NoteCasts()
    {
        if (++_frames % 90 == 0)
        {
            _heroMobs.Where(mob => mob.active && !mob.IsCastingSkill).ToList().ForEach(mob => mob.GainMana(mob.MaxMana));
        }
        _cast.UnionWith(_heroes.Where(hero => hero.isCastingSkill));
        _mobCast.UnionWith(_heroMobs.Where(mob => mob.IsCastingSkill));
        return true;
    }

    private static int IdOf(string name) => HeroDetail.All.First(hero => hero.Name == name).id;
}
