using Engine;
using game.battle.board;
using game.core;
using game.units;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Battle;
using kolra;

namespace Game.Tests.Units.Bosses;

/// <summary>
/// A started match whose main board fields round bosses of the delivered stand-in templates, each kind tuned by the test,
/// with heroes of the deck placed in its first slots. The board draws from a fixed seed.
/// </summary>
public sealed class BossFixture : IDisposable
{
    private int _templates;

    public BossFixture()
    {
        StandInMobs.Register(GameConfig.Ins!);
        Battle.StartMatch();
        Board.SeedRandom(7);
    }

    public BattleFixture Battle { get; } = new();

    public CharacterController Board => Battle.Main;

    public HeadlessHost Host => Battle.Host;

    /// <summary>Deck heroes in the first slots, card i in slot i, at the star.</summary>
    public List<HeroController> PlaceHeroes(int count, int star = 1)
    {
        var heroes = new List<HeroController>();
        for (var i = 0; i < count; i++)
        {
            var hero = Board.PlaceHero(Board.Deck!.GetCardAt(i % 5)!.ToHeroData(), Board.Slots[i]);
            hero.SetStar(star);
            heroes.Add(hero);
        }
        return heroes;
    }

    /// <summary>A boss of the kind walking road 0 at the speed with the hit points, tuned by the action before its template is made.</summary>
    public BossController Spawn(BossKind kind, Action<BossSkillConfig>? tune = null, long maxHp = 100_000, float speed = 0.05f, int gold = 100, int level = 1)
    {
        var mob = new MobData { maxHp = maxHp, gold = gold };
        mob.SetSpeed(speed);
        return Board.SpawnBoss(new BossData { mob = mob, assetKey = Template(kind, tune), level = level }, online: false)!;
    }

    /// <summary>Registers a template of the kind, tuned by the action, and returns its key.</summary>
    public string Template(BossKind kind, Action<BossSkillConfig>? tune = null)
    {
        var definition = new BossDefinition($"test {kind}") { skill = new BossSkillConfig { kind = kind } };
        definition.asset.key = $"boss/test/{kind}/{_templates++}";
        tune?.Invoke(definition.skill);
        PoolSystem.SetObject(definition.asset.key, StandInBosses.Template(definition));
        return definition.asset.key;
    }

    public static T Kind<T>(BossController boss) where T : BossBehaviour => Assert.IsType<T>(boss.Behaviour);

    /// <summary>Runs until the boss's next skill is due and one frame more.</summary>
    public void RunToSkill(BossController boss)
    {
        var due = boss.Behaviour!.nextSkillTime;
        Host.RunUntil(() => Time.Now >= due, 6000);
        Host.Step();
    }

    /// <summary>Runs until the boss's attack event has played (the skill clip's hit frame).</summary>
    public void RunPastHitFrame() => Host.RunSeconds(StandInBosses.kAttackEventTime + 0.05);

    public void Dispose() => Battle.Dispose();
}
