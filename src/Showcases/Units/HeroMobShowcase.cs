/*
 * Scripts a fight on two boards and checks its outcome along the way. Build makes the scene at
 * once and lists steps, waits and assertions whose lambdas hand results on through the fields: the
 * heroes, missiles and mobs exist only after the steps that create them. Monster finds and spawns
 * a monster by its skill component, FillByHits charges a mana bar, and FireVolley picks fresh
 * targets and takes its missiles from the pool through Take. The order of the steps matters, since
 * later checks rely on which mob was silenced, hit or thrown before.
 */
using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.standins;
using game.battle.units;
using game.core;
using game.effects;
using game.effects.status.hero;
using game.effects.status.mob;
using game.playerdata;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;
using Showcases.Battle;

namespace Showcases.Units;

/// <summary>
/// Hero mobs, monsters with their traits and mini mobs on a board, with the opposing board behind it: hits fill the
/// hero mobs' mana bars and a full bar stops the mob for its skill clip, a silenced one casts once the silence ends; the
/// wraith fades every 7 s for 3 s and the orc spawns behind a shield band; mini mobs walk without bars. Heroes fire a
/// line missile, a splash missile, a missile that throws a hero mob across to the other board, a missile that stuns an
/// allied hero, and chain lightning. When the wraith fades a second time the game clock slows to a twentieth and the
/// last volleys fly in slow motion.
/// </summary>
public sealed class HeroMobShowcase : Showcase
{
    /// <summary>
    /// Serves both as the hero mobs' hit points and as the base of the damage in FillByHits, so the
    /// share of health each hit takes stays the same when this changes.
    /// </summary>
    private const long kHeroMobHp = 4000;

    /// <summary>
    /// The index fixes the role: 0 is charged and casts, 1 is silenced first and casts late, 2 is
    /// thrown to the other board.
    /// </summary>
    private readonly List<HeroMobController> _heroMobs = new();
    private readonly List<MobController> _minis = new();
    private GameManager? _root;
    private CharacterController? _main;
    private CharacterController? _other;
    private StandInMissiles? _missiles;
    private List<HeroController> _heroes = new();
    private MonsterController? _wraith;
    private MonsterController? _orc;

    public override string Name => "units/hero-mobs";

    public override string Description => "Hero mobs, monsters and mini mobs walk a board, cast their skills and take the heroes' shots, the last volleys in slow motion.";

    private CharacterController Main => _main ?? throw new InvalidOperationException("The boards are not built.");

    private CharacterController Other => _other ?? throw new InvalidOperationException("The boards are not built.");

    /// <summary>
    /// Set by the step that prepares the boards, so read it only inside later steps; reading it
    /// while Build itself runs throws.
    /// </summary>
    private StandInMissiles Missiles => _missiles ?? throw new InvalidOperationException("The missiles are not made.");

    /// <summary>
    /// Valid only after the wraith has spawned, and only while its behaviour is the MonsterS6Skill
    /// it was chosen for.
    /// </summary>
    private MonsterS6Skill Fading => (MonsterS6Skill)_wraith!.Behaviour!;

    public override void Build(Scene scene)
    {
        (_root, _main, _other) = TwoBoardScene.Build(new Vector3(0, 19, 9), new Vector3(0, 0, -4.5f), "Other board", new Vector3(0, 0, -13));
        new SceneObject("Popups").AddComponent<UnitStatePopups>();
        AddTitle("Hero mobs, monsters and missiles", 60, 40);

        // Shared by the lambdas below: the first step fills it, the wait polls it, and the next
        // step reads the result.
        Task<List<HeroInfo>>? heroes = null;
        Step("load the deck heroes", () =>
        {
            StandInMobs.Register(GameConfig.Ins!);
            heroes = StandInHeroes.RegisterDeckAsync();
        });
        // A failed load also counts as completed; its exception then surfaces where the next step
        // reads Result.
        WaitUntil("the deck heroes are loaded", () => heroes!.IsCompleted);
        Step("prepare both boards and place three heroes", () =>
        {
            _root.StartPvpWithDeck(heroes!.Result);
            Other.InitDeck(heroes.Result, []);
            Main.Prepare();
            Other.Prepare();
            // Fixed seeds make the boards' random draws repeatable, and a different seed for each
            // keeps the two sequences apart.
            Main.UseRandom(new SeededRandom(44));
            Other.UseRandom(new SeededRandom(45));
            _missiles = StandInMissiles.Create();
            // Cards 0, 1 and 2 go to slots 0, 5 and 9. The list order matters to FireVolley: hero
            // 0 fires the line missile, hero 1 the splash and the stun, and hero 2 the chain while
            // also being the one stunned.
            _heroes = [.. new[] { 0, 5, 9 }.Select((slot, i) => Main.PlaceHero(Main.Deck!.GetCardAt(i)!.ToHeroData(), Main.Slots[slot]))];
        });
        Step("three hero mobs, a wraith, an orc and three mini mobs take the roads", () =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Takes cards 1, 2 and 3, so the deck needs at least four cards.
                var data = HeroMobDataBuilder.FromIngameHero(Main.Deck!.GetCardAt(i + 1)!, 0);
                data.mobData.maxHp = kHeroMobHp;
                data.mobData.SetSpeed(0.3f);
                // The spline numbers come out as 1, 2, 1, and the next line spreads the mobs at
                // 1.5, 2.7 and 3.9 along their paths.
                var mob = Main.SpawnHeroMob(data, online: false, miniBoss: false, splineNumber: i % 2 + 1, isOriginal: true)!;
                mob.SetPathPosition(1.5f + i * 1.2f);
                _heroMobs.Add(mob);
            }
            // Must come before the hits that fill the bars, or this mob could cast as soon as its
            // mana is full.
            _heroMobs[1].AddStatusEffect(new MobSilenceEffect(3) { vfxTemplate = StandInEffects.Marker("SILENCE", new Color(200, 120, 255)) });
            _wraith = Monster<MonsterS6Skill>(1, 4.5f);
            _orc = Monster<MonsterS8Skill>(0, 5.5f);
            // The mini mobs' data is derived from the orc, so the orc has to be spawned first.
            // They start at 3, 3.7 and 4.4 on its road 0, where it starts at 5.5.
            var minis = new MiniMobConfig { template = StandInMobs.MiniMob("minimob_spiderling", new Color(120, 200, 120)), healScale = 0.5f, speedMultiply = 1.4f };
            for (var i = 0; i < 3; i++)
            {
                _minis.Add(Main.SpawnMiniMob(minis.DataFor(_orc), 0, 3 + i * 0.7f, online: false)!);
            }
        });
        // The comparison with false is deliberate in its effect: a missing HUD or container gives
        // null, which does not equal false, so the check fails instead of passing unnoticed.
        Assert("the orc spawned behind a fifth of its hit points as a shield and the mini mobs show no bars", () =>
            _orc!.data.shield == _orc.MaxHp / 5 && _minis.All(mini => mini.hudHeal?.GetComponent<UIMobHUD>()?.container?.ActiveSelf == false));
        WaitFrames("let them walk", 20);
        Step("hits fill the bars of the first two hero mobs", () => _heroMobs.Take(2).ToList().ForEach(FillByHits));
        Assert("the first stops for its skill, the silenced one keeps its full bar", () =>
            _heroMobs[0].IsCastingSkill && _heroMobs[1].Mana == _heroMobs[1].MaxMana && !_heroMobs[1].IsCastingSkill);
        Step("a line missile, a splash missile, chain lightning and a stun for a hero", FireVolley);
        Step("a missile throws the third hero mob across", () =>
            Take(Missiles.Thrower).Setup(Main, _heroes[1], _heroMobs[2]));
        // Looks for the type, not for the thrown instance; this script spawns its hero mobs on the
        // main board, so one on the other board has come across.
        WaitUntil("the thrown hero mob lands on the other board", () => Other.Mobs.OfType<HeroMobController>().Any(), 120);
        WaitUntil("the silenced hero mob casts once the silence ends", () => _heroMobs[1].IsCastingSkill, 240);
        WaitUntil("the wraith fades", () => Fading.Invisible, 480);
        Assert("the faded wraith cannot be targeted", () => !_wraith!.targetable);
        for (var volley = 2; volley <= 5; volley++)
        {
            // The label is formatted while Build runs, so the lambda does not capture the loop
            // variable; FireVolley picks its targets when the step runs.
            Step($"volley {volley} while the wraith is faded", FireVolley);
            WaitFrames("watch the volley", 35);
        }
        WaitUntil("the wraith shows again", () => !Fading.Invisible, 200);
        Assert("and can be targeted again", () => _wraith!.targetable);
        WaitUntil("7 s later it fades again", () => Fading.Invisible, 480);
        // Comes after the wait for the second fade, which would otherwise take twenty times as
        // many frames. At 0.05, the 200 frames after each slow volley advance the game about as
        // far as 10 at full speed.
        Step("slow the game clock to a twentieth for a close look", () => Time.TimeScale = 0.05);
        for (var volley = 1; volley <= 3; volley++)
        {
            Step($"slow volley {volley}", FireVolley);
            WaitFrames("watch it fly", 200);
        }
    }

    private MonsterController Monster<TBehaviour>(int road, float distance) where TBehaviour : BaseMonsterBehaviour
    {
        // Goes through the monster configurations in order and takes the first key whose pooled
        // object carries the behaviour; keys without an object are skipped, and First throws when
        // none matches.
        var key = GameConfig.Ins!.monsterConfigs.Select(monster => monster.assetRefDetail.assetReference.key)
            .First(key => PoolSystem.GetObject(key)?.GetComponent<TBehaviour>() is not null);
        var data = MobDataArgs.Create(key, 3000, 0);
        data.SetSpeed(0.25f);
        return (MonsterController)Main.SpawnMob(data, key, road, distance, online: false)!;
    }

    /// <summary>Hits from the first hero that fill the hero mob's mana bar (each a little over 8 % of its hit points).</summary>
    private void FillByHits(HeroMobController mob)
    {
        var hero = _heroes[0];
        // Each hit deals 4000 * 0.085 = 340, so the cap of ten hits adds up to 3400 before any
        // modifiers, below the mob's 4000 hit points. The loop stops earlier once the bar is full.
        for (var i = 0; i < 10 && mob.Mana < mob.MaxMana; i++)
        {
            mob.TakeHeroDamage(hero, hero.CreateDamage(kHeroMobHp * 0.085f));
        }
    }

    private void FireVolley()
    {
        var gunner = _heroes[0];
        // Targets are chosen anew for each volley because mobs die or leave. Once the orc is
        // inactive, the main board must still hold a mob, as index 0 is read directly.
        var target = _orc!.active ? _orc : Main.Mobs[0];
        var line = Take(Missiles.Line);
        line.Launch(gunner, target, gunner.GunPoint.Position, gunner.CreateDamage(60));
        line.StartFlight();
        var splash = Take(Missiles.Splash);
        splash.Launch(_heroes[1], _minis.FirstOrDefault(mini => mini.active) ?? target, _heroes[1].GunPoint.Position, _heroes[1].CreateDamage(80));
        splash.StartFlight();
        var chain = Take(Missiles.Chain);
        // Takes the first targetable mob, which passes over the wraith while it is faded.
        chain.Launch(_heroes[2], Main.Mobs.FirstOrDefault(mob => mob.targetable) ?? target, _heroes[2].GunPoint.Position, _heroes[2].CreateDamage(40));
        chain.StartFlight();
        var stun = new HeroStunEffect(2) { vfxTemplate = StandInEffects.Marker("STUN", new Color(255, 220, 60)) };
        Take(Missiles.HeroBound).Launch(_heroes[1], _heroes[2].GunPoint.Position, stun);
    }

    private T Take<T>(T template) where T : Component
    {
        // Asks the pool for an object of the template, so the template serves as the key and each
        // shot gets its own component.
        return PoolSystem.RequireObject(template.SceneObject)?.GetComponent<T>()
            ?? throw new InvalidOperationException($"No {typeof(T).Name} in the pool.");
    }
}
