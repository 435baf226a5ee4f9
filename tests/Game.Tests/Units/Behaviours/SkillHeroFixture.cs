using Engine;
using game.battle.board;
using game.battle.standins;
using game.core;
using game.effects;
using game.heroes.gear;
using game.units;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Battle;
using kolra.userdata.heroes;

namespace Game.Tests.Units.Behaviours;

/// <summary>
/// A started player-versus-player match whose two boards hold the whole roster as their deck, with the stand-in
/// templates and their skill sheets: heroes are placed in play by name, mobs and hero mobs launched on a board's roads.
/// </summary>
public sealed class SkillHeroFixture : IDisposable
{
    public SkillHeroFixture()
    {
        var roster = Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        Battle.Root.StartPvpWithDeck(roster);
        Battle.Other.InitDeck(roster, []);
        Main.Prepare();
        Other.Prepare();
        StandInMobs.Register(GameConfig.Ins!);
    }

    public BattleFixture Battle { get; } = new();

    public HeadlessHost Host => Battle.Host;

    public CharacterController Main => Battle.Main;

    public CharacterController Other => Battle.Other;

    public static int IdOf(string name) => HeroDetail.All.First(hero => hero.Name == name).id;

    /// <summary>The named hero in play on the next free slot of the board (the main board by default).</summary>
    public HeroController Place(string name, int level = 1, int star = 1, CharacterController? board = null, int abilityPower = 100)
    {
        board ??= Main;
        var data = board.Deck!.GetIngameHero(IdOf(name))!.ToHeroData();
        data.level = level;
        data.star = (byte)star;
        data.levelAbilityPower = abilityPower;
        var hero = board.PlaceHero(data, board.FreeSlots[0]);
        hero.SetStar(star);
        return hero;
    }

    public T Behaviour<T>(string name, int level = 1, int star = 1, CharacterController? board = null) where T : BaseHeroBehaviour =>
        Assert.IsType<T>(Place(name, level, star, board).Behaviour);

    /// <summary>A standing mob of the hit points on the board's first road at the distance.</summary>
    public MobController Mob(long hp = 100000, float distance = 1, CharacterController? board = null, float speed = 0)
    {
        var mob = MobModel.AddBar(new SceneObject("Mob").AddComponent<MobController>(), 1);
        var data = new MobData { maxHp = hp };
        data.SetSpeed(speed);
        mob.SetData(data);
        (board ?? Main).LaunchMob(mob, 0, distance);
        return mob;
    }

    /// <summary>The named hero as a hero mob of the level walking the board's first road.</summary>
    public HeroMobController HeroMob(string name, int level = 1, CharacterController? board = null, long hp = 1000, float speed = 0, int rune = 0)
    {
        var data = new MobData { maxHp = hp, maxMana = 100, usesMana = true };
        data.SetSpeed(speed);
        var record = new HeroMobData
        {
            mobData = data, heroTemplate = $"hero/stand-in/{IdOf(name)}", heroId = IdOf(name), level = level, star = 1, rune1 = rune, rune2 = rune, rune3 = rune,
        };
        return (board ?? Main).SpawnHeroMob(record, online: false, miniBoss: false, splineNumber: 1, isOriginal: true)!;
    }

    /// <summary>The first rune, made to give mobs a speed buff.</summary>
    public static int SpeedRune()
    {
        var rune = RuneDetail.All[0];
        rune.detail!.extendConfig.useReference = false;
        rune.detail.extendConfig.directAsset = new RuneConfig
        {
            effects = [new RuneEffectConfig { unitType = UnitType.Mob, buff = BuffType.Speed, percentValue = 0.2f }],
        };
        return rune.id;
    }

    public void Dispose() => Battle.Dispose();
}
