/*
 * Puts the round bosses on the main board's roads together and waits for the mark of each skill in
 * turn. The hero deck is loaded first, then both boards are prepared and the main one is filled,
 * and only then do the bosses start. SpawnBosses stores each boss by kind, and the later waits
 * look them up there. The slot contents noted before the start serve to detect the swap, and the
 * pair noted by MergeHeldHeroes serves to check the release.
 */
using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.playerdata;
using game.units;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using kolra;
using Showcases.Battle;

namespace Showcases.Units;

/// <summary>
/// The seven round bosses walk past a full board at once, each casting every few seconds: the Psycho swaps heroes,
/// the Dakula shows its rune and, hurt, splits into bats, the Orc's stuns end when two held heroes merge, the Snake
/// dashes, the Dragon lands and costs stars, the SpiderKing lays spiders, the GrimReaper's countdowns run, and faces
/// show above the bosses while they cast.
/// </summary>
public sealed class BossesShowcase : Showcase
{
    private const long kBossHp = 400_000;

    /// <summary>
    /// Filled by SpawnBosses. A kind that was not spawned is absent, and looking it up throws.
    /// </summary>
    private readonly Dictionary<BossKind, BossController> _bosses = new();
    private GameManager? _root;
    private CharacterController? _main;
    private CharacterController? _other;
    /// <summary>
    /// Hero ids in slot order before any boss acts, with 0 for an empty slot.
    /// </summary>
    private List<int> _startIds = new();
    private List<HeroController> _mergedPair = [];

    public override string Name => "units/bosses";

    public override string Description => "The seven round bosses walk past a full board at once, each casting its skill every few seconds.";

    private CharacterController Main => _main ?? throw new InvalidOperationException("The boards are not built.");

    /// <summary>
    /// Valid only after the bosses have spawned; the cast throws if the behaviour of that kind is
    /// not a T.
    /// </summary>
    private T Kind<T>(BossKind kind) where T : BossBehaviour => (T)_bosses[kind].Behaviour!;

    public override void Build(Scene scene)
    {
        (_root, _main, _other) = TwoBoardScene.Build(new Vector3(0, 19, 9), new Vector3(0, 0, -4.5f), "Other board", new Vector3(0, 0, -13));
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle("Round bosses and their skills", 60, 40);

        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () =>
        {
            StandInMobs.Register(GameConfig.Ins!);
            heroes = StandInHeroes.RegisterDeckAsync();
        });
        // A failed load counts as completed too; its exception then surfaces in the next step,
        // where Result is read.
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("prepare the boards and fill the main board", () =>
        {
            _root.StartPvpWithDeck(heroes!.Result);
            _other!.InitDeck(heroes.Result, []);
            Main.Prepare();
            _other.Prepare();
            Main.SeedRandom(12);
            for (var i = 0; i < Main.Slots.Count; i++)
            {
                // The five cards repeat along the slots while the stars run 1, 2, 3: slot 0 gets
                // card 0 with one star, slot 5 gets card 0 with three.
                var hero = Main.PlaceHero(Main.Deck!.GetCardAt(i % 5)!.ToHeroData(), Main.Slots[i]);
                hero.SetStar(1 + i % 3);
            }
            _startIds = Main.Slots.Select(slot => slot.Hero?.HeroId ?? 0).ToList();
        });
        Step("seven bosses take the roads", SpawnBosses);
        WaitUntil("faces show above casting bosses", () => _bosses.Values.Any(boss => boss.GetComponent<EmojiBoss>()?.faces.Any(face => face.ActiveInHierarchy) == true), 400);
        // Empty slots are skipped, so a hero that has merely left its slot does not count; a
        // different hero must stand where another stood at the start.
        WaitUntil("the Psycho swaps a hero in its slot", () => Main.Slots.Select(slot => slot.Hero?.HeroId ?? 0).Where((id, i) => id != 0 && id != _startIds[i]).Any(), 600);
        Assert("the Dakula carries its rune icon", () => _bosses[BossKind.Dakula].hudHeal?.GetComponent<UIMobHUD>()?.runeImg?.SceneObject.ActiveSelf == true);
        WaitUntil("the Snake dashes", () => Kind<SnakeController>(BossKind.Snake).IsDashing, 600);
        WaitUntil("the SpiderKing lays spiders", () => Main.Mobs.OfType<MiniMobController>().Count() >= 2, 900);
        WaitUntil("the GrimReaper's countdowns run", () => Kind<GrimReaperController>(BossKind.GrimReaper).Marks.Count > 0, 900);
        WaitUntil("the Orc holds heroes", () => Kind<OrcController>(BossKind.Orc).StunnedHeroes.Count >= 1, 900);
        // A swap can block merging for a while, so the merge step has to wait until it is allowed
        // again.
        WaitUntil("no swap forbids merging", () => Main.AllowHeroMerge, 300);
        Step("two held heroes merge and are freed", MergeHeldHeroes);
        // The Orc keeps casting, and may hold other heroes by the time of the check: the merged pair is what it checks.
        Assert("the merged heroes are no longer held", () => !Kind<OrcController>(BossKind.Orc).StunnedHeroes.Intersect(_mergedPair).Any());
        // Integer division gives 133,333.
        Step("the Dakula is hurt to a third", () => _bosses[BossKind.Dakula].hp = kBossHp / 3);
        WaitUntil("it splits into bats", () => !_bosses[BossKind.Dakula].active, 240);
        WaitFrames("watch the bosses walk on", 240);
    }

    private void SpawnBosses()
    {
        var config = GameConfig.Ins!;
        // At least 1, because the index is taken modulo this number and a zero would throw.
        var roads = Math.Max(1, Main.splines.Length);
        var stagger = 0f;
        foreach (var definition in config.bossConfigs)
        {
            var mob = new MobData { maxHp = kBossHp, gold = 100 };
            mob.SetSpeed(0.12f);
            if (Main.SpawnBoss(new BossData { mob = mob, assetKey = definition.asset.key, level = 3 }, online: false) is not { } boss)
            {
                continue;
            }
            // Read before the boss is stored, so it counts those already spawned. One that fails
            // to spawn leaves no gap in the spacing.
            var index = _bosses.Count;
            // Bosses take the roads in turn, each starting 1.1 further along than the last: 1.2,
            // 2.3, and so on to 7.8 for the seventh.
            boss.StartOnSpline(Main.GetSpline(index % roads), 1.2f + index * 1.1f);
            var behaviour = boss.Behaviour!;
            behaviour.skillInterval = new ValueGrowable(5, 0);
            behaviour.amountTarget = new ValueGrowable(2, 0);
            behaviour.maxTarget = 2;
            // First casts come 0.7 apart, from 0.5 after the spawn for the first boss to 4.7 for
            // the seventh, so the skills do not all fire at once.
            behaviour.nextSkillTime = Time.Now + 0.5f + stagger;
            stagger += 0.7f;
            _bosses[definition.skill.kind] = boss;
        }
    }

    /// <summary>Two equal heroes are held by the Orc and merged into another hero.</summary>
    private void MergeHeldHeroes()
    {
        var orc = Kind<OrcController>(BossKind.Orc);
        var free = Main.Slots.Where(slot => slot.Hero is null).Take(2).ToList();
        var card = Main.Deck!.GetCardAt(0)!;
        // Two free slots receive two new heroes of the same card. Otherwise an equal pair, by id
        // and grade, is taken from the board, and First throws if there is none.
        var pair = free.Count == 2
            ? free.Select(slot => Main.PlaceHero(card.ToHeroData(), slot)).ToList()
            : Main.Heroes.GroupBy(hero => (hero.HeroId, hero.Grade)).First(group => group.Count() >= 2).Take(2).ToList();
        _mergedPair = pair;
        foreach (var hero in pair)
        {
            // The pair is stunned directly, so the release is tested whichever heroes the Orc's
            // own casts have picked.
            orc.StunHero(hero, record: false);
        }
        // Copied to a list first, because releasing a hero may change the collection that the
        // query reads.
        foreach (var held in orc.StunnedHeroes.Except(pair).ToList())
        {
            orc.ReleaseHero(held);
        }
        // The result uses card 1 where new heroes came from card 0, so such a merge leaves a
        // different hero behind.
        Main.MergeHeroesInSlots(pair[0], pair[1], Main.Deck.GetCardAt(1)!.HeroId);
    }
}
